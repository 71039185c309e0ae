using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;

namespace GameFramework.Core.Characters.Generic.Combat;

/// <summary>Turns a blow's side into a hop up and away.</summary>
public interface IKnockbackHandler
{
    /// <summary><paramref name="direction"/> is +1 or -1.</summary>
    void ApplyKnockback(float direction);

    void Initialize(ICharacterPhysics physics, ICharacterGraphics graphics);
}
