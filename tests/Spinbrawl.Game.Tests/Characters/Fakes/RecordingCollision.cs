/*
 * Stands in for a character's colliders: mode and bounce commands are logged and kept, while
 * contacts are plain flags that a test raises to imitate a touch.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>Collider switching that is written into the log; the contact flags are set by the test.</summary>
internal sealed class RecordingCollision : ICollisionController
{
    private readonly CallLog _log;

    public RecordingCollision(CallLog log)
    {
        _log = log;
    }

    /// <summary>
    /// Null until SetMode is called, so an untouched mode differs from every real one; Bounce works
    /// the same way.
    /// </summary>
    public CharacterCollisionMode? Mode { get; private set; }

    public bool? Bounce { get; private set; }

    public bool HasWallContact { get; set; }

    public Vector2 LastWallNormal { get; set; }

    public bool HasGroundContact { get; set; }

    public bool HasPlayerContact { get; set; }

    public void SetMode(CharacterCollisionMode mode)
    {
        _log.Add($"collision.SetMode({mode})");
        Mode = mode;
    }

    public void SetBounce(bool active)
    {
        _log.Add($"collision.SetBounce({active})");
        Bounce = active;
    }

    /// <summary>
    /// Lowers the flag without a log entry, so tests that compare calls don't see it.
    /// </summary>
    public void ClearPlayerContact() => HasPlayerContact = false;
}
