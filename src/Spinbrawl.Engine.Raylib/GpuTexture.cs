using Raylib_cs;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// What the render backend keeps in <see cref="Rendering.Texture.BackendHandle"/>: the GPU texture
/// and the backend that made it. GPU textures die with their window, so a handle from another
/// backend (an earlier window) is stale and the texture is uploaded again.
/// </summary>
internal sealed class GpuTexture(RaylibRenderBackend owner, Texture2D handle, bool smooth)
{
    public RaylibRenderBackend Owner { get; } = owner;

    public Texture2D Handle { get; } = handle;

    public bool Smooth { get; set; } = smooth;
}
