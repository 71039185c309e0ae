using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Animation;

namespace GameFramework.Components.PowerUps.Data;

/// <summary>One carrier animal: which spawner may send it, its animation set and the box a ground carrier of it gets.</summary>
public sealed class AnimalDefinition
{
    public AnimalType Type;
    public AnimalCategory Category;

    /// <summary>The carrier controller with this animal's clips for "Jump", "Flap" and "Freed".</summary>
    public AnimatorController? AnimatorOverride;

    /// <summary>Offset and size of a ground carrier's box collider; flying carriers do not read them.</summary>
    public Vector2 ColliderOffset;

    public Vector2 ColliderSize;
}
