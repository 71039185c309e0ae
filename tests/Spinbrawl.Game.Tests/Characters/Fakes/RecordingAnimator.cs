/*
 * Stands in for a character's animator by turning each request into a log line and remembering the
 * last speed. The named Play methods all go through Play, so a call such as PlayHurt() is logged
 * as "anim.PlayHurt(1)".
 */
using GameFramework.Core.Characters.Generic.Animations;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>Writes every animation request into the log.</summary>
internal sealed class RecordingAnimator : ICharacterAnimator
{
    private readonly CallLog _log;

    public RecordingAnimator(CallLog log)
    {
        _log = log;
    }

    /// <summary>
    /// Stays at -1 until the first request, which lets a test tell "never asked" from the default
    /// speed of 1.
    /// </summary>
    public float Speed { get; private set; } = -1f;

    public void PlayIdle(float speed = 1f) => Play("Idle", speed);

    public void PlayHurt(float speed = 1f) => Play("Hurt", speed);

    public void PlayRollingJumping(float speed = 1f) => Play("RollingJumping", speed);

    public void PlayClearedAct(float speed = 1f) => Play("ClearedAct", speed);

    public void PlayDeath(float speed = 1f) => Play("Death", speed);

    public void PlayIntro(float speed = 1f) => Play("Intro", speed);

    public void PlayElectrified(float speed = 1f) => Play("Electrified", speed);

    public void PlayBounceUp(float speed = 1f) => Play("BounceUp", speed);

    public void PlayDefeated(float speed = 1f) => Play("Defeated", speed);

    public void PlayVictory(float speed = 1f) => Play("Victory", speed);

    /// <summary>
    /// Changes the speed without naming an animation, so it has its own log entry.
    /// </summary>
    public void SetSpeed(float speed)
    {
        _log.Add($"anim.SetSpeed({speed})");
        Speed = speed;
    }

    private void Play(string state, float speed)
    {
        _log.Add($"anim.Play{state}({speed})");
        Speed = speed;
    }
}
