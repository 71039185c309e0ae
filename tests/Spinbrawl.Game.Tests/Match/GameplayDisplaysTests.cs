/*
 * Raises clash, invincibility and combo-limit events on the bus by hand and checks how the
 * gameplay scene's camera, slot displays and banner answer. xUnit builds the class anew for each
 * test, so each starts from its own freshly loaded, seeded scene. The tests step two frames first,
 * then join players where they need them through real slot clicks, raise the event and step on to
 * look at the result. The last test runs the effects together and measures what their frames
 * allocate.
 */
using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Effects;
using GameFramework.Components.UI;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Combat;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Displays;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>The displays that wait for events no match raises yet, in the real gameplay scene, answering as soon as something raises them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameplayDisplaysTests : GameStaticsTest
{
    private readonly MatchDriver _match;

    public GameplayDisplaysTests()
    {
        // After the statics' reset of the base constructor, so the scene's subscriptions stay.
        _match = new MatchDriver(seed: 5);
    }

    private Transform Camera => _match.Runtime.Rendering.MainCamera!.Transform;

    private PlayerSlotUI SlotDisplay(int slot) => _match.Slot(slot).Transform.Find(MatchDisplays.SlotDisplayName)!.SceneObject.GetComponent<PlayerSlotUI>()!;

    /// <summary>
    /// ClickSlot takes a frame for the press and one for the release, and one more follows here.
    /// The newcomer is then found as the character with the highest InstanceId, so this holds while
    /// later joiners get higher ids than those already in.
    /// </summary>
    private CharacterIdentity Joined(int slot)
    {
        _match.ClickSlot(slot);
        _match.Host.Step();
        return _match.Characters().Select(c => c.GetComponent<CharacterIdentity>()!).OrderBy(i => i.InstanceId).Last();
    }

    [Fact]
    public void ARaisedClashShakesTheGameplayCameraAndPutsItBack()
    {
        _match.Host.Step(2);
        Assert.NotNull(Camera.SceneObject.GetComponent<CameraController>());
        Vector2 rest = Camera.LocalPosition;

        // No frame is stepped between the raise and the reading below, so the camera has to move
        // inside the event's handler. The upper bound of 0.3 keeps the jolt small, and the lower
        // one rules out a shake that has not moved it.
        EventBus.Raise(new CharacterClashEvent());
        Vector2 offset = Camera.LocalPosition - rest;
        Assert.InRange(offset.Length(), 1e-4f, 0.3f);
        _match.Host.Step(10);
        Assert.NotEqual(rest, Camera.LocalPosition);

        // The comparison after this is exact, with no tolerance: the shake must put back the
        // stored position itself, or repeated clashes would let the camera drift.
        _match.Host.StepSeconds(0.5f);
        Assert.Equal(rest, Camera.LocalPosition);
    }

    [Fact]
    public void AJoinedSlotGlowsAndScattersStarsForItsOwnPlayersInvincibilityOnly()
    {
        _match.Host.Step(2);
        CharacterIdentity first = Joined(0);
        CharacterIdentity second = Joined(1);
        PlayerSlotUI slot = SlotDisplay(0);
        Assert.Same(first, slot.playerIdentity);
        Assert.Same(second, SlotDisplay(1).playerIdentity);
        Assert.Null(SlotDisplay(2).playerIdentity);

        // Both slots are taken, but the event names the first player alone. Slot 1 therefore
        // serves as the control: its animator and its star count must stay as they were.
        EventBus.Raise(new PlayerInvincibilityEvent(first));
        _match.Host.StepSeconds(0.5f);
        Assert.True(slot.animator!.IsInState(PlayerSlotUI.InvulState));
        Assert.False(SlotDisplay(1).animator!.IsInState(PlayerSlotUI.InvulState));
        Assert.True(Stars(slot.Transform) > 0);
        Assert.Equal(0, Stars(SlotDisplay(1).Transform));

        EventBus.Raise(new PlayerInvincibilityEndedEvent(first));
        _match.Host.StepSeconds(1f);
        Assert.True(slot.animator.IsInState(PlayerSlotUI.InvulToIdleState));
        Assert.Equal(0, Stars(slot.Transform));

        // Taken out again, the slot lets go of its player.
        _match.ClickSlot(0);
        _match.Host.Step();
        Assert.Null(slot.playerIdentity);
    }

    [Fact]
    public void ARaisedComboLimitShowsTheBannerInTheGameplayScene()
    {
        _match.Host.Step(2);
        ComboUI banner = _match.Runtime.Objects.FindFirst<ComboUI>()!;
        EventBus.Raise(new ComboLimitReachedEvent());
        _match.Host.Step();
        Assert.True(banner.animator!.IsInState(ComboUI.ShowState));
        Assert.DoesNotContain(_match.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Three players joined while the zone banner holds; meanwhile the camera shakes, every slot scatters
    /// stars, and in the arena an aura scatters its own while orbital stars circle a character. Once each
    /// pooled star has been out once, a frame allocates nothing.
    /// </summary>
    [Fact]
    public void ShakingAndScatteringStarsAllocateNothingPerFrameOnceWarm()
    {
        _match.Host.Step(2);
        CharacterIdentity[] players = { Joined(0), Joined(1), Joined(2) };
        CameraController camera = Camera.SceneObject.GetComponent<CameraController>()!;
        // Set before the raise and longer than the two three-second runs below together, so the
        // camera is still shaking while the allocation is measured.
        camera.shakeDuration = 20f;
        EventBus.Raise(new CharacterClashEvent());
        foreach (CharacterIdentity player in players)
        {
            EventBus.Raise(new PlayerInvincibilityEvent(player));
        }

        PoolSystem pool = _match.Runtime.Objects.FindFirst<CharacterSpawner>()!.poolSystem!;
        Transform character = ((Component)players[0]).Transform;
        SceneObject aura = pool.Get(PoolType.Invincibility)!;
        aura.Transform.SetParent(character, keepWorldPlacement: false);
        aura.SetActive(true);
        var orbitals = new List<OrbitalStar>();
        for (int i = 0; i < 4; i++)
        {
            OrbitalStar star = pool.Get(PoolType.InvincibilityStarSmall)!.GetComponent<OrbitalStar>()!;
            // The four stars start at different distances from the character: with offsets (0, 3)
            // to (3, 3) they are 3, about 3.2, 3.6 and 4.2 units away.
            star.Transform.Position = character.Position + new Vector2(i, 3f);
            star.Initialize(character, Vector2.One, 1.5f, 1f, 0.3f, 20f, false);
            orbitals.Add(star);
        }

        EventBus.Raise(new ComboLimitReachedEvent());
        // The warm-up run: first-time costs such as JIT compilation and filling the pools fall
        // here, before the first reading of the counter. The second run of the same length is the
        // measured one.
        _match.Host.StepSeconds(3f);
        // The counter covers the calling thread alone, so work on the test runner's other threads
        // does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _match.Host.StepSeconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, _match.CountdownStarted);
        // Guards the zero below: without stars still coming and orbitals still out, a scene gone
        // quiet would pass as one that allocates nothing.
        Assert.True(Stars(SlotDisplay(2).Transform) > 0 && aura.Transform.ChildCount > 0, "stars should still be coming");
        Assert.All(orbitals, s => Assert.True(s.SceneObject.ActiveSelf));
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// Counts the active direct children, whatever they are, and not their descendants. A zero
    /// therefore also means that the display has no other active child, and stars gone back to
    /// inactive do not count.
    /// </summary>
    private static int Stars(Transform slot)
    {
        int n = 0;
        for (int i = 0; i < slot.ChildCount; i++)
        {
            n += slot.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
