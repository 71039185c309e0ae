/*
 * Checks the tail accessory that a Pippet character carries: who gets one, where it hangs, how it
 * is reused and how it follows the character's states and heading. A fresh SpawnRig per test
 * supplies real pooled characters. The tests reach the tail through
 * CharacterAccessoryHandler.CurrentAccessory, then drive the character's state machine or physics
 * and read the result from the tail's own sprite, animator and transform.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.Visuals;
using GameFramework.Components.Characters.Pippet;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class AccessoryTests : GameStaticsTest
{
    private readonly SpawnRig _rig = new();

    /// <summary>
    /// Works for a Pippet only: other kinds such as Vantor have a null CurrentAccessory, so the
    /// lookup would throw for them.
    /// </summary>
    private static PippetFollow Tail(CharacterBootstrapper character) =>
        character.GetComponent<CharacterAccessoryHandler>()!.CurrentAccessory!.GetComponent<PippetFollow>()!;

    [Fact]
    public void OnlyPippetCarriesATailAtItsDataOffset()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        CharacterBootstrapper pippet = _rig.Spawn(CharacterType.Pippet);
        Assert.Null(vantor.GetComponent<CharacterAccessoryHandler>()!.CurrentAccessory);
        SceneObject tail = pippet.GetComponent<CharacterAccessoryHandler>()!.CurrentAccessory!;
        Assert.Same(pippet.Transform, tail.Transform.Parent);
        Assert.Equal(CharacterCatalog.PippetTailOffset, tail.Transform.LocalPosition);
        Assert.True(tail.ActiveInHierarchy);
    }

    [Fact]
    public void ARespawnGivesTheOldTailBackSoACharacterNeverHoldsTwo()
    {
        CharacterBootstrapper pippet = _rig.Spawn(CharacterType.Pippet);
        SceneObject first = pippet.GetComponent<CharacterAccessoryHandler>()!.CurrentAccessory!;
        pippet.GetComponent<PooledObject>()!.ReturnToPool();
        // Returning the character must park its tail too, otherwise the tail would stay on screen
        // without an owner.
        Assert.False(first.ActiveSelf);

        // The same object is woken and initialised by hand, so this second Initialize runs on a
        // character that has already owned a tail.
        pippet.SceneObject.SetActive(true);
        pippet.Initialize(CharacterType.Pippet, SpawnRig.Content.Catalog.Database, _rig.Pool);

        var tails = new List<PippetFollow>();
        // Inactive objects are searched as well, so a second tail left parked in the pool would
        // also break the Single check.
        _rig.Runtime.Objects.FindAll(tails, includeInactive: true);
        PippetFollow only = Assert.Single(tails);
        Assert.Same(pippet.Transform, only.Transform.Parent);
        Assert.True(only.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTailFollowsTheStatesOfItsCharacter()
    {
        CharacterBootstrapper pippet = _rig.Spawn(CharacterType.Pippet);
        PippetFollow tail = Tail(pippet);
        SpriteRenderer sprite = tail.GetComponent<SpriteRenderer>()!;
        Animator animator = tail.GetComponent<Animator>()!;
        CharacterStateMachine machine = pippet.GetStateMachine()!;
        var factory = pippet.GetStateFactory()!;

        // Facing left first makes FlipX true in Idle, which gives the later check that Spin clears
        // it something to prove.
        pippet.GetComponent<GameFramework.Components.Characters.Generic.Graphics.CharacterGraphics>()!.FaceDirection(-1f);
        machine.ChangeState(factory.Idle());
        Assert.True(animator.IsInState(PippetFollow.IdleState));
        Assert.True(sprite.FlipX);

        machine.ChangeState(factory.Spin());
        Assert.True(tail.IsSpinning);
        Assert.True(animator.IsInState(PippetFollow.RollingState));
        // While rolling, the tail is aimed by rotation, so a mirror left over from Idle must be
        // gone.
        Assert.False(sprite.FlipX);

        machine.ChangeState(factory.DashAttack());
        Assert.True(sprite.Enabled);
        Assert.True(animator.IsInState(PippetFollow.IdleState));

        // Stun hides the tail, and the next state has to show it again; without the following Spin
        // check a tail that stayed hidden would go unnoticed.
        machine.ChangeState(factory.Stun(1f));
        Assert.False(sprite.Enabled);
        machine.ChangeState(factory.Spin());
        Assert.True(sprite.Enabled);
    }

    /// <summary>
    /// From 170 to -170 the short way is 20 degrees across the half turn, so halfway is 180; a
    /// plain interpolation would give 0. The last row checks that t = 1 lands on the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 170f, 0.5f, 85f)]
    [InlineData(170f, -170f, 0.5f, 180f)]
    [InlineData(30f, 0f, 1f, 0f)]
    public void TheTailTurnsTheShortWay(float from, float to, float t, float expected)
    {
        float got = PippetFollow.NormalisedLerp(from, to, t);
        // The remainder folds the difference into -180 to 180, so angles a full turn apart, such
        // as 180 and -180, count as equal.
        Assert.Equal(0f, Math.Abs(Math.IEEERemainder(got - expected, 360.0)), 3);
    }

    [Fact]
    public void WhileRollingTheTailPointsAlongTheVelocityPlusItsOffset()
    {
        CharacterBootstrapper pippet = _rig.Spawn(CharacterType.Pippet);
        PippetFollow tail = Tail(pippet);
        tail.rotationOffset = 90f;
        pippet.GetStateMachine()!.ChangeState(pippet.GetStateFactory()!.Spin());
        var physics = pippet.GetComponent<CharacterPhysics>()!;
        // Without gravity the heading comes from the velocity set below and from the spin state
        // alone.
        _rig.Runtime.Physics.Gravity = Vector2.Zero;
        for (int i = 0; i < 120; i++)
        {
            // The velocity is set again before each step so that the heading stays nearly constant
            // while the tail turns towards it.
            physics.SetVelocity(new Vector2(0f, 10f));
            _rig.Host.Step();
        }

        // The spin state keeps the velocity off the axes, so the heading is read back rather than assumed.
        Vector2 v = physics.GetVelocity();
        float heading = (MathF.Atan2(v.Y, v.X) * 180f / MathF.PI) + 90f;
        // Straight up is 90 degrees, plus the offset of 90 makes 180; the range leaves 30 degrees
        // either way for the spin state's nudge and still proves that the offset counts.
        Assert.InRange(heading, 150f, 210f);
        Assert.InRange(Math.Abs(Math.IEEERemainder(tail.Transform.LocalRotation - heading, 360.0)), 0.0, 3.0);
    }
}
