using GameFramework.Components.TimeSystem;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// What the gameplay scene takes from outside the match's own machinery: the slow-motion service with
/// the controller that hands it every slow-motion request (one "Time Service" object), and the shipped
/// character and power-up databases, enabled as the scene loads with the scene's log, so a failed
/// look-up is written where the game's other errors go.
/// </summary>
internal static class MatchServices
{
    public const string TimeServiceName = "Time Service";

    public static TimeService Build(GameRuntime runtime, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        content.Catalog.Database.OnEnable(runtime.Log);
        content.PowerUps.Database.OnEnable(runtime.Log);

        SceneObject time = runtime.CreateObject(TimeServiceName);
        TimeService service = time.AddComponent<TimeService>();
        time.AddComponent<TimeScaleController>();
        return service;
    }
}
