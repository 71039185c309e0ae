/*
 * Checks power-up icons, pools, timed effects and monitors. The content tests read the shared
 * templates; the effect tests build a pool in an empty headless host; the monitor tests load the
 * demo scene and let it run. Helpers create that pool with one object per kind and empty it again
 * to see what has been returned. Effects are activated by the test after they are taken from the
 * pool, and time passes only when the host is stepped.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Game.Tests.PowerUps;

namespace Spinbrawl.Game.Tests.Content.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class PowerUpContentTests : GameStaticsTest
{
    private static PowerUpTemplates Templates => TestContent.Library.PowerUps;

    [Fact]
    public void EveryKindFromAquaToTheVillainHasItsOwnIcon()
    {
        var icons = new HashSet<Sprite>();
        // Walks the enum by numeric value, so kinds placed between Aqua and Korvax are included
        // and the order of the enum matters.
        for (PowerUpType kind = PowerUpType.Aqua; kind <= PowerUpType.Korvax; kind++)
        {
            Sprite? icon = Templates.Database.Get(kind)?.iconSprite;
            Assert.NotNull(icon);
            icons.Add(icon);
        }

        // The set drops repeats, so ten entries mean ten different sprites.
        Assert.Equal(10, icons.Count);
    }

    [Fact]
    public void ThePoolConfigurationHoldsEveryPowerUpKindUnderItsOwnName()
    {
        var config = new PoolConfig();
        Templates.AddPools(config);

        PoolType[] expected =
        {
            PoolType.Explosion, PoolType.PowerUpIcon, PoolType.PowerUpMonitor, PoolType.PowerUpProjectile, PoolType.KorvaxMissile,
            PoolType.MissileSmoke, PoolType.TargetingReticles, PoolType.Ring, PoolType.RingCollected,
        };
        // The sequences are compared in order, so adding or moving a pool in AddPools means
        // changing this list too.
        Assert.Equal(expected, config.pools.Select(d => d.type));
        Assert.All(config.pools, d => Assert.Equal(d.type.ToString(), d.template!.Name));
        Assert.All(config.pools, d => Assert.False(d.template!.Active));
    }

    [Theory]
    [InlineData(PoolType.Explosion, 0.3f)]
    [InlineData(PoolType.MissileSmoke, 0.6f)]
    [InlineData(PoolType.RingCollected, 0.25f)]
    [InlineData(PoolType.TargetingReticles, 2.4f)]
    public void EachEffectPlaysFromItsStartAtEveryShowingAndGoesBackToItsPoolWhenItsAnimationEnds(PoolType type, float length)
    {
        var host = new HeadlessHost();
        PoolSystem pool = Pool(host);

        // The second showing catches an effect that does not rewind or cannot be shown again after
        // its return.
        for (int showing = 0; showing < 2; showing++)
        {
            SceneObject effect = pool.Get(type)!;
            effect.SetActive(true);
            // Looks 0.05 s before and 0.05 s after the expected end. For the explosion's 0.3 s, it
            // must still be active at 0.25 s and be gone by 0.35 s.
            host.StepSeconds(length - 0.05f);
            Assert.True(effect.ActiveSelf, $"showing {showing} ended early");
            host.StepSeconds(0.1f);
            Assert.False(effect.ActiveSelf, $"showing {showing} never ended");
            // Being inactive is not enough: the effect must also be handed out again, which shows
            // it went back to the pool.
            Assert.Contains(effect, Drain(pool, type));
        }
    }

    [Fact]
    public void TheReticleBeepsThreeTimesThroughItsAnimation()
    {
        var host = new HeadlessHost();
        // Listening starts before the reticle is activated, so a beep on its first frame is
        // counted.
        using var sounds = new Heard<AudioEvent>();
        SceneObject reticle = Pool(host).Get(PoolType.TargetingReticles)!;
        reticle.SetActive(true);

        // Slightly longer than the reticle's 2.4 s animation, so a beep at its very end is counted
        // and a fourth would be noticed.
        host.StepSeconds(2.5f);

        Assert.Equal(3, sounds.Events.Count(s => s.Type == GameAudioEvent.TargetingBeep));
    }

    [Fact]
    public void AClickInTheArenaDropsAFaintMonitorThatLandsOnTheFloorArmed()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        Camera camera = host.Runtime.Rendering.MainCamera!;
        // The click is given in screen pixels, so the wanted world point goes through the camera
        // first. The input is set before the step that reads it.
        host.Input.Next.PointerPosition = camera.WorldToScreenPoint(new Vector2(-6f, 2f));
        host.Input.Next.ClickMouse(MouseButton.Left);
        host.Step();

        PowerUpMonitor monitor = host.Runtime.Objects.FindFirst<PowerUpMonitor>()!;
        Assert.Equal(PowerUpMonitor.State.Falling, monitor.CurrentState);
        Assert.Equal(new Vector2(-6f, 2f), monitor.Transform.Position);

        Assert.True(host.StepUntil(() => monitor.CurrentState == PowerUpMonitor.State.ArmedInGround, 600));
        float floorTop = scenes.DemoLayout.Inner.Y;
        // The monitor's position is its centre, so at rest it lies half its size above the floor,
        // give or take 0.1.
        Assert.InRange(monitor.Transform.Position.Y, floorTop + PowerUpTemplates.MonitorHalfSize - 0.1f, floorTop + PowerUpTemplates.MonitorHalfSize + 0.1f);
        Assert.True(monitor.SceneObject.ActiveSelf);
        Assert.NotNull(monitor.IconRenderer!.Sprite);
    }

    [Fact]
    public void ACharacterRollingIntoAShieldMonitorWearsTheShieldSoonAfter()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        IReadOnlyList<CharacterShieldManager> characters = PowerUpArenaDemo.AddCharacters(host.Runtime, scenes.DemoLayout, scenes.Match)
            .Select(c => c.GetComponent<CharacterShieldManager>()!).ToList();
        PoolSystem pool = PowerUpArenaDemo.FindPool(host.Runtime)!;
        host.Step();

        foreach (float x in new[] { -4f, 0f, 4f })
        {
            SceneObject obj = pool.Get(PoolType.PowerUpMonitor)!;
            // The kind is set and the monitor placed before activation, so it starts as a Flame
            // monitor where it is wanted.
            obj.GetComponent<PowerUpMonitor>()!.Initialize(PowerUpType.Flame);
            obj.Transform.Position = new Vector2(x, scenes.DemoLayout.Inner.Y + 1f);
            obj.SetActive(true);
        }

        Assert.True(
            host.StepUntil(() => characters.Any(c => c.CurrentShieldType == PowerUpType.Flame), 60 * 30),
            "nobody picked up a flame shield");
        CharacterShieldManager shielded = characters.First(c => c.CurrentShieldType == PowerUpType.Flame);
        Assert.True(shielded.HasShield());
    }

    /// <summary>Every object parked for the kind, put back in the same order.</summary>
    private static List<SceneObject> Drain(PoolSystem pool, PoolType type)
    {
        var parked = new List<SceneObject>();
        // Four is more than these pools start with, as they are created with one object per kind.
        for (int i = 0; i < 4; i++)
        {
            parked.Add(pool.Get(type)!);
        }

        foreach (SceneObject obj in parked)
        {
            pool.Release(type, obj);
        }

        return parked;
    }

    private static PoolSystem Pool(HeadlessHost host)
    {
        var config = new PoolConfig();
        Templates.AddPools(config, initialSize: 1);
        // The configuration is set in the initializer, so it is already there when the component
        // is added.
        return host.Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
    }
}
