/*
 * Checks how the effects handler takes an object from a pool and places it, either as a child of
 * the character or free in the world. The character and the parked effect both start with
 * rotations or scales that differ from the defaults, so a placement that fails to reset them shows
 * up. The handler must be given its pool through Initialize before it can supply anything.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

public class CharacterVFXHandlerTests
{
    /// <summary>
    /// A pool with a single object that it supplies only for Explosion; other kinds give null. Get
    /// hands the object out still inactive, so an active effect in a test was switched on by the
    /// handler.
    /// </summary>
    private sealed class OneKindPool : IPoolManager<SceneObject>
    {
        public OneKindPool(SceneObject parked) => Parked = parked;

        public SceneObject Parked { get; }

        public SceneObject? Get(PoolType type) => type == PoolType.Explosion ? Parked : null;

        public void Release(PoolType type, SceneObject obj) => obj.SetActive(false);
    }

    private readonly HeadlessHost _host = new();

    [Fact]
    public void WithoutAPoolEveryRequestWarnsAndGivesNothing()
    {
        var vfx = Character().AddComponent(new CharacterVFXHandler());

        Assert.Null(vfx.PlayAttached(PoolType.Explosion, Vector3.Zero));
        Assert.Null(vfx.PlayWorld(PoolType.Explosion, Vector3.Zero));

        // Each of the two requests logs its own warning; the message is not limited to the first.
        Assert.Equal(2, _host.Runtime.Log.Count(LogLevel.Warning, "[VFX] Pool not initialized"));
    }

    [Fact]
    public void AnAttachedEffectBecomesAnActiveChildAtTheOffsetUnturnedAndUnscaled()
    {
        SceneObject character = Character();
        var vfx = character.AddComponent(new CharacterVFXHandler());
        OneKindPool pool = Pool();
        vfx.Initialize(pool);

        // The Z of 7 is ignored. The offset is local to the character, so its own position, turn
        // and scale do not enter the expected values.
        SceneObject? effect = vfx.PlayAttached(PoolType.Explosion, new Vector3(0.5f, 1f, 7f));

        Assert.Same(pool.Parked, effect);
        Assert.Same(character.Transform, effect!.Transform.Parent);
        Assert.Equal(new Vector2(0.5f, 1f), effect.Transform.LocalPosition);
        Assert.Equal(0f, effect.Transform.LocalRotation);
        Assert.Equal(Vector2.One, effect.Transform.LocalScale);
        Assert.True(effect.ActiveInHierarchy);
    }

    [Fact]
    public void AWorldEffectLeavesAnyParentAndStandsAtThePosition_AnUnsuppliedKindPlacesNothing()
    {
        var vfx = Character().AddComponent(new CharacterVFXHandler());
        OneKindPool pool = Pool();
        vfx.Initialize(pool);

        // The pool has no Ring, so the result is null and the parked Explosion object must stay
        // switched off.
        Assert.Null(vfx.PlayWorld(PoolType.Ring, new Vector3(3f, 3f, 0f)));
        Assert.False(pool.Parked.ActiveSelf);

        SceneObject? effect = vfx.PlayWorld(PoolType.Explosion, new Vector3(-2f, 4f, 1f));
        // The effect was parked under a holder turned by 45 degrees, so it must be detached and
        // its rotation set back to 0.
        Assert.Null(effect!.Transform.Parent);
        Assert.Equal(new Vector2(-2f, 4f), effect.Transform.Position);
        Assert.Equal(0f, effect.Transform.Rotation);
        Assert.True(effect.ActiveInHierarchy);
    }

    /// <summary>
    /// Makes a character that is moved, turned and scaled, so that world and local values of an
    /// attached effect differ.
    /// </summary>
    private SceneObject Character()
    {
        SceneObject c = _host.Runtime.CreateObject("Hero");
        c.Transform.Position = new Vector2(5f, 5f);
        c.Transform.Rotation = 30f;
        c.Transform.LocalScale = new Vector2(2f, 2f);
        return c;
    }

    /// <summary>
    /// Parks an inactive effect of scale 3 under a turned holder, giving the handler a parent, a
    /// rotation and a scale to undo.
    /// </summary>
    private OneKindPool Pool()
    {
        SceneObject holder = _host.Runtime.CreateObject("Explosion");
        holder.Transform.Rotation = 45f;
        SceneObject parked = _host.Runtime.CreateObject("Boom", holder.Transform);
        parked.Transform.LocalScale = new Vector2(3f, 3f);
        parked.SetActive(false);
        return new OneKindPool(parked);
    }
}
