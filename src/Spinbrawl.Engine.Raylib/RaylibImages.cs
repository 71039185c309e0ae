using Raylib_cs;
using Spinbrawl.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>Reads image files (screenshots) into engine textures on the CPU; needs no window.</summary>
public static unsafe class RaylibImages
{
    /// <summary>The image's pixels as an RGBA8 texture, or null when the file cannot be read.</summary>
    public static Texture? Load(string path)
    {
        Image image = RL.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture(Path.GetFileName(path), image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
