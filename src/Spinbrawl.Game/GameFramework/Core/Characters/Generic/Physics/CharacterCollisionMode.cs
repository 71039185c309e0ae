namespace GameFramework.Core.Characters.Generic.Physics;

/// <summary>The collider shape a state gives its character.</summary>
public enum CharacterCollisionMode
{
    Standing = 0,
    Ball = 1,
}
