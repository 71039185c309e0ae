using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Combat;

/// <summary>What a projectile does to the object it strikes.</summary>
public interface IProjectileEffect
{
    void Apply(SceneObject? target);
}
