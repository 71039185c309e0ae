using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Characters.Generic.Combat;

/// <summary>Something a homing attack could lock onto. Declared for later use; nothing implements or calls it yet.</summary>
public interface IHomingTarget
{
    Transform TargetPoint { get; }

    bool CanBeHomingTarget();
}
