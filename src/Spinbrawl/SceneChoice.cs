using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl;

/// <summary>Which scene the executable opens first: the one SPINBRAWL_SCENE names, when it is registered, else the normal first scene.</summary>
public static class SceneChoice
{
    public const string Variable = "SPINBRAWL_SCENE";

    /// <summary>
    /// The frame rate the executable holds every scene to, whichever scene it opens first. A scene may ask
    /// for another rate itself; the window tests and the benchmark ask for uncapped frames explicitly.
    /// </summary>
    public const int FrameRate = 60;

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

        runtime.Log.Warning($"{Variable}: no scene is named '{LogText.Escape(requested)}'; starting at '{normalFirst}'.");
        return normalFirst;
    }

    /// <summary>
    /// Starts the executable's first scene (see <see cref="FirstScene"/>) at <see cref="FrameRate"/> frames a
    /// second; the name of the scene opened.
    /// </summary>
    public static string Start(GameRuntime runtime, string? requested, string normalFirst)
    {
        string scene = FirstScene(runtime, requested, normalFirst);
        runtime.Time.TargetFrameRate = FrameRate;
        runtime.Scenes.LoadImmediately(scene);
        return scene;
    }
}
