using GameFramework.Events;
using GameFramework.Events.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Game;

/// <summary>
/// A trigger area (a trigger collider on this object) below the arena: every collider tagged "Player"
/// that enters it is reported with <see cref="CharacterFellEvent"/>. Nothing else happens to the
/// character; falling is not a death. Whatever has fallen below the zone's lower edge
/// (<see cref="Bottom"/>) has left the arena for good.
/// </summary>
public sealed class DeathZone : Component, ITriggerEnterHandler
{
    public const string PlayerTag = "Player";

    /// <summary>The world height of the zone's lower edge (its object's height without a collider).</summary>
    public float Bottom => GetComponent<Collider>() is { } area ? area.Bounds.Y : Transform.Position.Y;

    public void OnTriggerEnter(Collider other)
    {
        SceneObject entering = other.SceneObject;
        if (entering.CompareTag(PlayerTag))
        {
            EventBus.Raise(new CharacterFellEvent(entering));
        }
    }
}
