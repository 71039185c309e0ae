/*
 * Runs CharacterAnimator against a real Animator in a headless host and reads back the state,
 * speed and normalized time that result. The constructor builds a controller with one looping
 * one-second clip per state name and puts the Animator on a child of the object that carries the
 * CharacterAnimator, so the tests also rely on it being found there. xUnit creates a new instance
 * for each case, so no playing state carries over.
 */
using GameFramework.Components.Characters.Generic.Animations;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

public class CharacterAnimatorTests
{
    /// <summary>
    /// Plays may only expect states listed here, since the controller is built from this list
    /// alone. PlayVictory needs no entry of its own because it shows ClearedAct.
    /// </summary>
    private static readonly string[] StateNames =
        { "Idle", "Hurt", "Intro", "ClearedAct", "Rolling&Jumping", "Death", "Electrified", "BounceUp", "Defeated" };

    private readonly HeadlessHost _host = new();
    private readonly Animator _animator;
    private readonly CharacterAnimator _character;

    public CharacterAnimatorTests()
    {
        var controller = new AnimatorController("Vantor");
        foreach (string name in StateNames)
        {
            controller.AddState(name, new AnimationClip(name, 1f, loop: true));
        }

        SceneObject root = _host.Runtime.CreateObject("Character");
        SceneObject sprite = _host.Runtime.CreateObject("Sprite", root.Transform);
        _animator = sprite.AddComponent(new Animator { Controller = controller });
        // Added after the child and its Animator exist, so that the look-up finds them however
        // early it runs.
        _character = root.AddComponent<CharacterAnimator>();
    }

    public static TheoryData<string, string> Plays => new()
    {
        { nameof(CharacterAnimator.PlayIdle), "Idle" },
        { nameof(CharacterAnimator.PlayHurt), "Hurt" },
        { nameof(CharacterAnimator.PlayRollingJumping), "Rolling&Jumping" },
        { nameof(CharacterAnimator.PlayClearedAct), "ClearedAct" },
        { nameof(CharacterAnimator.PlayDeath), "Death" },
        { nameof(CharacterAnimator.PlayIntro), "Intro" },
        { nameof(CharacterAnimator.PlayElectrified), "Electrified" },
        { nameof(CharacterAnimator.PlayBounceUp), "BounceUp" },
        { nameof(CharacterAnimator.PlayDefeated), "Defeated" },
        { nameof(CharacterAnimator.PlayVictory), "ClearedAct" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void EachPlayShowsItsStateAtItsSpeed(string operation, string state)
    {
        // Starts in a state other than the expected one, or the check below could pass without any
        // change: "Defeated" normally, "Idle" when "Defeated" is the one expected.
        _animator.Play("Defeated".Equals(state, StringComparison.Ordinal) ? "Idle" : "Defeated");
        // Invoke fills in no default arguments, so each listed method must take exactly one float;
        // a second overload would make GetMethod throw.
        typeof(CharacterAnimator).GetMethod(operation)!.Invoke(_character, new object[] { 2.5f });

        Assert.Equal(state, _animator.GetCurrentStateName());
        Assert.Equal(2.5f, _animator.Speed);
    }

    [Fact]
    public void VictoryAndClearedActPlayOneAndTheSameState()
    {
        Assert.Equal(CharacterAnimator.ClearedActHash, CharacterAnimator.VictoryHash);
        _character.PlayVictory();
        int victory = _animator.GetCurrentStateHash();
        // Leaves the state first, so that the second play has to enter it again.
        _character.PlayIdle();
        _character.PlayClearedAct();
        Assert.Equal(victory, _animator.GetCurrentStateHash());
        Assert.Equal("ClearedAct", _animator.GetCurrentStateName());
    }

    [Fact]
    public void PlayAfterSetSpeedPlaysAtItsOwnSpeed_SetSpeedKeepsTheStateGoing()
    {
        _character.PlayRollingJumping();
        // Moves the clip off its start, so that a restart would show as a different time. No frame
        // runs between the two readings, which is why they can be compared exactly.
        _host.Step(15);
        float before = _animator.GetNormalizedTime();
        _character.SetSpeed(4f);
        Assert.Equal("Rolling&Jumping", _animator.GetCurrentStateName());
        Assert.Equal(before, _animator.GetNormalizedTime());

        _character.PlayIdle(1f);
        Assert.Equal(1f, _animator.Speed);
        Assert.Equal("Idle", _animator.GetCurrentStateName());
    }

    [Fact]
    public void ReplayingTheStateAlreadyPlayingSetsTheSpeedAndLeavesItRunning()
    {
        _character.PlayHurt();
        _host.Step(30);
        float before = _animator.GetNormalizedTime();
        _character.PlayHurt(2f);
        Assert.Equal(before, _animator.GetNormalizedTime());
        Assert.Equal(2f, _animator.Speed);
    }

    [Fact]
    public void WithoutAnAnimatorItLogsOnceAndPlaysNothing()
    {
        var host = new HeadlessHost();
        CharacterAnimator bare = host.Runtime.CreateObject("Bare").AddComponent<CharacterAnimator>();
        bare.PlayIdle();
        bare.SetSpeed(3f);

        // Two calls without an Animator still leave a single error.
        Assert.Equal(1, host.Runtime.Log.Count(LogLevel.Error, "CharacterAnimator: No se encontró Animator en el Character."));
    }
}
