/*
 * Checks the emitter that drops fading after-images behind a moving sprite and the pooled visual
 * that draws each one. The constructor builds a headless host with a pool of one after-image and a
 * character whose child sprite is the source. Tests then switch the emitter on, or take an
 * after-image straight from the pool and show it, and advance time only through the host's Step.
 * The expected values rest on a 0.5 s emit interval and a 0.3 s fade, so they are counted in
 * frames of fixed length.
 */
using System.Numerics;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.VisualFX;

public class GhostTrailTests
{
    /// <summary>
    /// Ten of these make one 0.5 s emit interval and six make one 0.3 s fade; the frame counts and
    /// alpha values below depend on it.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessHost _host = new();
    private readonly PoolSystem _pool;
    private readonly SpriteRenderer _source;
    private readonly GhostTrailEmitter _emitter;

    public GhostTrailTests()
    {
        var config = new PoolConfig();
        config.pools.Add(new PoolDefinition { type = PoolType.GhostTrail, template = GhostTrailTemplate.Create(), initialSize = 1 });
        _pool = _host.Runtime.CreateObject("PoolSystem").AddComponent(new PoolSystem { poolConfig = config });

        SceneObject character = _host.Runtime.CreateObject("Character");
        SceneObject sprite = _host.Runtime.CreateObject("Sprite", character.Transform);
        // The source is flipped so that the check for an unflipped after-image can tell a copied
        // flip from none.
        _source = sprite.AddComponent(new SpriteRenderer { Sprite = Sprite.FromTexture(new Texture("ball", 8, 8)), FlipX = true });
        _emitter = character.AddComponent(new GhostTrailEmitter { SourceRenderer = _source });
        _emitter.Initialize(_pool);
    }

    /// <summary>
    /// Finds active objects only, so an after-image waiting in the pool is not counted.
    /// </summary>
    private List<GhostTrailVisual> Shown()
    {
        var all = new List<GhostTrailVisual>();
        _host.Runtime.Objects.FindAll(all);
        return all;
    }

    [Fact]
    public void SwitchingOnAndOffWithinAnIntervalLeavesNoAfterImage()
    {
        _emitter.SetActive(true);
        // Nine frames are 0.45 s, one short of the interval; the 40 frames after switching off
        // would reveal a late emit.
        _host.Step(9, Frame);
        _emitter.SetActive(false);
        _host.Step(40, Frame);

        Assert.Empty(Shown());
    }

    [Fact]
    public void AfterImagesComeEveryIntervalAndAtMostOneFadesAtATime()
    {
        _source.Transform.Position = new Vector2(3f, -2f);
        _source.Transform.Rotation = 30f;
        _source.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        _emitter.SetActive(true);
        // The repeated call must have no added effect: a second run of the timer could break the
        // one-at-a-time check or the count of starts.
        _emitter.SetActive(true);

        int starts = 0;
        bool wasShown = false;
        // 42 frames are 2.1 s, so after-images start on frames 10, 20, 30 and 40, and the last two
        // frames add none.
        for (int frame = 1; frame <= 42; frame++)
        {
            _host.Step(1, Frame);
            List<GhostTrailVisual> shown = Shown();
            Assert.True(shown.Count <= 1);
            // Only the change from hidden to shown counts as a start, since one after-image stays
            // up for several frames.
            if (shown.Count == 1 && !wasShown)
            {
                starts++;
                Assert.Equal(0, frame % 10); // one every 0.5 s
                GhostTrailVisual ghost = shown[0];
                Assert.Equal(new Vector2(3f, -2f), ghost.Transform.Position);
                Assert.Equal(30f, ghost.Transform.Rotation, 3);
                Assert.Equal(new Vector2(1.5f, 1.5f), ghost.Transform.LocalScale);
                Assert.Same(_source.Sprite, ghost.Renderer!.Sprite);
                Assert.False(ghost.Renderer.FlipX);
                Assert.Equal(0.4f * 5f / 6f, ghost.Renderer.Color.A, 3); // the fade takes its first frame at once
            }

            wasShown = shown.Count == 1;
        }

        Assert.Equal(4, starts);
        var everyGhost = new List<GhostTrailVisual>();
        _host.Runtime.Objects.FindAll(everyGhost, includeInactive: true);
        Assert.Single(everyGhost); // the one pooled after-image serves every interval
    }

    [Fact]
    public void AfterImageFadesOverItsDurationThenGoesBackToItsPool()
    {
        GhostTrailVisual ghost = _pool.Get(PoolType.GhostTrail)!.GetComponent<GhostTrailVisual>()!;
        ghost.SceneObject.SetActive(true);
        ghost.Show(null, Vector2.Zero, 0f, Vector2.One, new Color(1f, 1f, 1f, 0.4f));

        // Three frames are half of the fade, so alpha falls from 0.4 to 0.2. Three more bring it
        // to 0 with the object still active, and the seventh deactivates it.
        _host.Step(3, Frame);
        Assert.Equal(0.2f, ghost.Renderer!.Color.A, 3);
        _host.Step(3, Frame);
        Assert.Equal(0f, ghost.Renderer.Color.A, 3);
        Assert.True(ghost.SceneObject.ActiveSelf);
        _host.Step(1, Frame);
        Assert.False(ghost.SceneObject.ActiveSelf);
        // Getting the same object again shows that it was returned and not merely switched off.
        Assert.Same(ghost.SceneObject, _pool.Get(PoolType.GhostTrail));
    }

    [Fact]
    public void ShowWhileFadingRestartsTheFadeFromTheNewColour()
    {
        GhostTrailVisual ghost = _pool.Get(PoolType.GhostTrail)!.GetComponent<GhostTrailVisual>()!;
        ghost.Show(null, Vector2.Zero, 0f, Vector2.One, new Color(1f, 1f, 1f, 0.4f));
        // Four frames leave the first fade unfinished, so the next Show interrupts it.
        _host.Step(4, Frame);
        ghost.Show(null, Vector2.Zero, 0f, Vector2.One, new Color(1f, 0f, 0f, 1f));
        _host.Step(3, Frame);

        // The new fade took its first frame at once, then three more: 0.2 of its 0.3 s.
        Assert.Equal(new Color(1f, 0f, 0f, 0.333f), ghost.Renderer!.Color with { A = MathF.Round(ghost.Renderer.Color.A, 3) });
        Assert.True(ghost.IsFading);
    }

    [Fact]
    public void WithoutAPoolSystemEveryEmitWarns()
    {
        var host = new HeadlessHost();
        var emitter = host.Runtime.CreateObject("Character").AddComponent(new GhostTrailEmitter { SourceRenderer = _source });
        emitter.SetActive(true);
        // 21 frames are 1.05 s, which covers the emits at 0.5 s and 1.0 s and so gives two
        // warnings.
        host.Step(21, Frame);

        Assert.Equal(2, host.Runtime.Log.Count(LogLevel.Warning, "GhostTrailEmitter: PoolSystem missing."));
    }

    [Fact]
    public void AfterImageWithoutAPoolableDeactivatesItself()
    {
        var host = new HeadlessHost();
        SceneObject obj = host.Runtime.CreateObject("Loose");
        var ghost = obj.AddComponent<GhostTrailVisual>();

        // Both errors must be logged by the time the component has been added, before anything is
        // shown.
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "GhostTrailVisual: Missing IPoolable/PooledObject component."));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "GhostTrailVisual: Missing SpriteRenderer reference."));
        ghost.Show(null, Vector2.Zero, 0f, Vector2.One, Color.White);
        // Eight frames outlast the fade, which has to run to its end even with no renderer to
        // tint.
        host.Step(8, Frame);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void CharacterBackFromItsPoolStillSwitchedOnEmitsAgain()
    {
        _emitter.SetActive(true);
        _emitter.SceneObject.SetActive(false);
        _host.Step(5, Frame);
        _emitter.SceneObject.SetActive(true);
        // Ten frames after reactivation make a full interval, with no new SetActive call on the
        // emitter.
        _host.Step(10, Frame);

        Assert.Single(Shown());
    }
}
