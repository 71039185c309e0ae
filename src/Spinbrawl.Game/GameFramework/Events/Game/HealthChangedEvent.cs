using GameFramework.Components.Characters.Generic.Health;

namespace GameFramework.Events.Game;

/// <summary>A character's health part took damage; <see cref="Current"/> is already clamped to 0..<see cref="Max"/>.</summary>
public readonly record struct HealthChangedEvent
{
    public readonly CharacterHealthSystem Target;
    public readonly int Current;
    public readonly int Max;

    public HealthChangedEvent(CharacterHealthSystem target, int current, int max)
    {
        Target = target;
        Current = current;
        Max = max;
    }
}
