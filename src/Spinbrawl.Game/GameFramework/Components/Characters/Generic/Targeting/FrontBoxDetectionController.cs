using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Targeting;

/// <summary>
/// Checks every physics step whether a collider of anything but its own character lies in a box
/// ahead of the rolling character: <see cref="length"/> long from the character's centre along the
/// velocity, <see cref="width"/> across, turned with the velocity, on the layers of
/// <see cref="targetLayer"/>. Below a speed of 0.1 nothing is in range and no query is made.
/// The character's own colliders are those on the object that carries its body and below it; other
/// characters count even when they share a parent (the pool's holder) with this one.
/// </summary>
public class FrontBoxDetectionController : Component
{
    private const float MinimumSpeedSquared = 0.01f;

    /// <summary>Size across the direction of travel (editor-set).</summary>
    public float width = 2f;

    /// <summary>Size along the direction of travel (editor-set).</summary>
    public float length = 5f;

    /// <summary>The layers searched (editor-set).</summary>
    public int targetLayer = LayerMasks.Nothing;

    private readonly List<Collider> _found = new();
    private ICharacterPhysics? _physics;

    /// <summary>The result of the latest physics step.</summary>
    public bool IsTargetInRange { get; private set; }

    protected override void Awake()
    {
        _physics = GetComponent<ICharacterPhysics>() ?? throw new InvalidOperationException("FrontBoxDetectionController requiere ICharacterPhysics");
    }

    /// <summary>
    /// The box searched now: its centre, its size (along, across the direction of travel) and its turn
    /// in degrees, from the body's current velocity; false below the speed at which nothing is searched.
    /// Debugging views draw the box from here, so they show what the search covers.
    /// </summary>
    public bool TryGetBox(out Vector2 centre, out Vector2 size, out float angle)
    {
        centre = default;
        size = default;
        angle = 0f;
        if (_physics is null)
        {
            return false;
        }

        var v = new Vector2(_physics.LinearVelocityX, _physics.LinearVelocityY);
        if (v.LengthSquared() < MinimumSpeedSquared)
        {
            return false;
        }

        Vector2 d = Vector2.Normalize(v);
        centre = Transform.Position + (d * (length * 0.5f));
        size = new Vector2(length, width);
        angle = Angles.ToDegrees(d);
        return true;
    }

    protected override void FixedUpdate()
    {
        IsTargetInRange = false;
        if (!TryGetBox(out Vector2 centre, out Vector2 size, out float angle))
        {
            return;
        }

        Runtime.Physics.OverlapBox(centre, size, angle, targetLayer, _found);
        Transform own = _physics!.GetTransform();
        for (int i = 0; i < _found.Count; i++)
        {
            if (!_found[i].Transform.IsChildOf(own))
            {
                IsTargetInRange = true;
                break;
            }
        }

        _found.Clear();
    }
}
