using GameFramework.Components.Characters.Generic.Testing;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content;

/// <summary>
/// The look-ups the scene builders make into a scene they are building: its camera, its stage and its
/// join desk. Every builder that needs one of these asks here, by the names the builders give them.
/// </summary>
internal static class SceneLookups
{
    /// <summary>The root that holds a scene's camera.</summary>
    public const string CameraName = "Main Camera";

    /// <summary>The scene's camera, once the stage or the menu screen has made it.</summary>
    public static Camera? SceneCamera(GameRuntime runtime) =>
        runtime?.Scenes.ActiveScene.FindRoot(CameraName)?.GetComponent<Camera>();

    /// <summary>The arena's stage, once it is built.</summary>
    public static Transform? Arena(GameRuntime runtime) =>
        runtime?.Scenes.ActiveScene.FindRoot(ArenaStage.ArenaRoot)?.Transform;

    /// <summary>The join desk with its player slots, wherever the scene keeps it (inactive too).</summary>
    public static PlayerJoinSpawner? JoinDesk(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        IReadOnlyList<SceneObject> roots = runtime.Scenes.ActiveScene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponentInChildren<PlayerJoinSpawner>(includeInactive: true) is { } desk)
            {
                return desk;
            }
        }

        return null;
    }
}
