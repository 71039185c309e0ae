using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Things shown in the placeholder arena while the real match is being built: each adds its
/// objects here with one line. Runs at the end of the arena's scene builder.
/// </summary>
internal static class ArenaDemos
{
    public static void AddAll(GameRuntime runtime, ArenaLayout layout, ContentLibrary content)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArenaPhysicsDemo.Add(runtime, layout);
        Presentation.PresentationDemo.Add(runtime, layout, content.Screen);
        ArenaAudioDemo.Add(runtime);
        PowerUps.PowerUpArenaDemo.Add(runtime, layout, content.PowerUps);
    }
}
