using Spinbrawl.Engine.Core;

namespace Spinbrawl;

/// <summary>Which scene the executable opens first: the one SPINBRAWL_SCENE names, when it is registered, else the normal first scene.</summary>
public static class SceneChoice
{
    public const string Variable = "SPINBRAWL_SCENE";

    /// <summary>
    /// <paramref name="requested"/> when it names a registered scene; otherwise <paramref name="normalFirst"/>,
    /// and an unknown name is written to the log.
    /// </summary>
    public static string FirstScene(GameRuntime runtime, string? requested, string normalFirst)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (string.IsNullOrWhiteSpace(requested))
        {
            return normalFirst;
        }

        if (runtime.Scenes.Find(requested) is not null)
        {
            return requested;
        }

        runtime.Log.Warning($"{Variable}: no scene is named '{requested}'; starting at '{normalFirst}'.");
        return normalFirst;
    }
}
