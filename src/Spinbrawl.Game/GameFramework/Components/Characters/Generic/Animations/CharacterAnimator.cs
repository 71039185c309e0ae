using GameFramework.Core.Characters.Generic.Animations;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Animations;

/// <summary>
/// Plays the character's animations by meaning: each play sets the animator's playback speed and asks
/// for its fixed state on the first layer that has it (a state already playing goes on where it is).
/// The state names are hashed once per process. Without an animator every operation does nothing.
/// </summary>
public sealed class CharacterAnimator : Component, ICharacterAnimator
{
    public static readonly int IdleHash = Animator.StringToHash("Idle");
    public static readonly int HurtHash = Animator.StringToHash("Hurt");
    public static readonly int IntroHash = Animator.StringToHash("Intro");
    public static readonly int ClearedActHash = Animator.StringToHash("ClearedAct");
    public static readonly int RollingJumpingHash = Animator.StringToHash("Rolling&Jumping");
    public static readonly int DeathHash = Animator.StringToHash("Death");
    public static readonly int ElectrifiedHash = Animator.StringToHash("Electrified");
    public static readonly int BounceUpHash = Animator.StringToHash("BounceUp");
    public static readonly int DefeatedHash = Animator.StringToHash("Defeated");

    /// <summary>The victory shows the cleared-act state; there is no separate victory state.</summary>
    public static readonly int VictoryHash = Animator.StringToHash("ClearedAct");

    private Animator? _anim;

    public void PlayIdle(float speed = 1f) => Play(IdleHash, speed);

    public void PlayHurt(float speed = 1f) => Play(HurtHash, speed);

    public void PlayRollingJumping(float speed = 1f) => Play(RollingJumpingHash, speed);

    public void PlayClearedAct(float speed = 1f) => Play(ClearedActHash, speed);

    public void PlayDeath(float speed = 1f) => Play(DeathHash, speed);

    public void PlayIntro(float speed = 1f) => Play(IntroHash, speed);

    public void PlayElectrified(float speed = 1f) => Play(ElectrifiedHash, speed);

    public void PlayBounceUp(float speed = 1f) => Play(BounceUpHash, speed);

    public void PlayDefeated(float speed = 1f) => Play(DefeatedHash, speed);

    public void SetSpeed(float speed)
    {
        if (_anim is not null)
        {
            _anim.Speed = speed;
        }
    }

    public void PlayVictory(float speed = 1f) => Play(VictoryHash, speed);

    protected override void Awake()
    {
        _anim = GetComponentInChildren<Animator>();
        if (_anim is null)
        {
            Log.Error("CharacterAnimator: No se encontró Animator en el Character.");
        }
    }

    private void Play(int stateHash, float speed)
    {
        if (_anim is null)
        {
            return;
        }

        _anim.Speed = speed;
        _anim.Play(stateHash, -1);
    }
}
