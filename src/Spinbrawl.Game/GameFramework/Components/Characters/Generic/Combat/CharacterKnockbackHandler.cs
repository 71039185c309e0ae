using System.Numerics;
using GameFramework.Core.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>
/// A blow's hop: the character turns toward where the blow came from and its velocity is replaced by a
/// fixed hop up and away. The blow's strength never matters, only its side.
/// </summary>
public sealed class CharacterKnockbackHandler : Component, IKnockbackHandler
{
    private const float HopSpeedX = 4f;
    private const float HopSpeedY = 10f;

    private ICharacterPhysics? _physics;
    private ICharacterGraphics? _graphics;

    public void Initialize(ICharacterPhysics physics, ICharacterGraphics graphics)
    {
        _physics = physics;
        _graphics = graphics;
    }

    public void ApplyKnockback(float direction)
    {
        _graphics?.FaceDirection(-direction);
        _physics?.SetVelocity(new Vector2(HopSpeedX * direction, HopSpeedY));
    }
}
