/*
 * Keeps one boost's multipliers, duration and sound from construction on, so the same class serves
 * both speeding up and slowing down, and hands them over on each Execute.
 */
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Events;
using GameFramework.Events.Audio;

namespace GameFramework.Components.Characters.Generic.PowerUps.Strategies;

/// <summary>Scales the character's top speed and acceleration for a while, in any state, and plays its sound.</summary>
public sealed class SpeedModifierPowerUpStrategy : IPowerUpStrategy
{
    private readonly ISpeedModifier? _speedModifier;
    /// <summary>
    /// Above 1 speeds up, below 1 slows down: the factory passes 2.5 for PowerSneaker and 0.2 for
    /// LeadSneakers.
    /// </summary>
    private readonly float _moveSpeedMultiplier;
    private readonly float _accelerationMultiplier;
    private readonly float _duration;
    private readonly GameAudioEvent _audioEvent;

    public SpeedModifierPowerUpStrategy(ISpeedModifier? speedModifier, float moveSpeedMultiplier, float accelerationMultiplier, float duration, GameAudioEvent audioEvent)
    {
        _speedModifier = speedModifier;
        _moveSpeedMultiplier = moveSpeedMultiplier;
        _accelerationMultiplier = accelerationMultiplier;
        _duration = duration;
        _audioEvent = audioEvent;
    }

    public void Execute()
    {
        _speedModifier?.SetTemporaryStatBoost(_moveSpeedMultiplier, _accelerationMultiplier, _duration);
        // Not tied to the null check above: the sound is raised even without a speed modifier.
        EventBus.Raise(new AudioEvent(_audioEvent));
    }
}
