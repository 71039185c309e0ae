namespace GameFramework.Core.Characters.Generic.Animations;

/// <summary>
/// Plays a character's animations by meaning; each operation sets the playback speed
/// (1 = normal) and jumps to its named state.
/// </summary>
public interface ICharacterAnimator
{
    void PlayIdle(float speed = 1f);

    void PlayHurt(float speed = 1f);

    void PlayRollingJumping(float speed = 1f);

    void PlayClearedAct(float speed = 1f);

    void PlayDeath(float speed = 1f);

    void PlayIntro(float speed = 1f);

    void PlayElectrified(float speed = 1f);

    void PlayBounceUp(float speed = 1f);

    void PlayDefeated(float speed = 1f);

    /// <summary>Only sets the playback speed.</summary>
    void SetSpeed(float speed);

    /// <summary>Plays the cleared-act state (there is no separate victory state).</summary>
    void PlayVictory(float speed = 1f);
}
