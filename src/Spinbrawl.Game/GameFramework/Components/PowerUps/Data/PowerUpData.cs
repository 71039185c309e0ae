using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.PowerUps.Data;

/// <summary>One power-up kind's icon: drawn on its monitor, on its delivery projectile and on the icon that rises at collection.</summary>
public sealed class PowerUpData
{
    public PowerUpType Type;
    public Sprite? iconSprite;
}
