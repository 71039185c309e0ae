/*
 * Checks the visual effects of CharacterGraphics on a character whose SpriteRenderer sits on a
 * child object and whose trail sits on the root. Facing, rotation and trail colours take effect in
 * the call itself, so those tests read them at once. Blink and shake run on over time, so their
 * tests step the host and compare the sprite before, during and after.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Graphics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Characters;

public class CharacterGraphicsTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _sprite;
    private readonly SpriteRenderer _renderer;
    private readonly TrailRenderer _trail;
    private readonly CharacterGraphics _graphics;

    public CharacterGraphicsTests()
    {
        SceneObject root = _host.Runtime.CreateObject("Character");
        _sprite = _host.Runtime.CreateObject("Sprite", root.Transform);
        _renderer = _sprite.AddComponent<SpriteRenderer>();
        _trail = root.AddComponent<TrailRenderer>();
        _graphics = root.AddComponent(new CharacterGraphics { SpinDashTrailRenderer = _trail });
    }

    /// <summary>
    /// Zero keeps the last direction: -1 then 0 stays flipped, and a lone 0 leaves the initial
    /// facing of 1. Any other value is reduced to its sign, so 3 is recorded as 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { -0.5f }, -1f, true)]
    [InlineData(new[] { 0.5f }, 1f, false)]
    [InlineData(new[] { -1f, 0f }, -1f, true)]
    [InlineData(new[] { 0f }, 1f, false)]
    [InlineData(new[] { -1f, 3f }, 1f, false)]
    public void FacingFollowsTheSignAndIgnoresZero(float[] directions, float lastDirection, bool flipped)
    {
        foreach (float d in directions)
        {
            _graphics.FaceDirection(d);
        }

        Assert.Equal(lastDirection, _graphics.LastDirection);
        Assert.Equal(flipped, _graphics.IsFlipped);
        Assert.Equal(flipped, _renderer.FlipX);
    }

    [Fact]
    public void BlinkTogglesTheSpriteEveryFiftiethOfASecondInGameTime_AndRestartsFromOff()
    {
        // With this frame length each pair of frames has to flip the sprite once: off at the
        // start, on after two, off after four, on after six.
        const float Frame = 0.025f;
        _graphics.StartBlink();
        Assert.False(_renderer.Enabled);
        _host.Step(2, Frame);
        Assert.True(_renderer.Enabled);
        _host.Step(2, Frame);
        Assert.False(_renderer.Enabled);

        _host.Step(2, Frame);
        Assert.True(_renderer.Enabled);
        int routines = _host.Runtime.Routines.RunningCount;
        _graphics.StartBlink();
        Assert.False(_renderer.Enabled);
        // An unchanged count shows that a restart replaces the running blink; a second routine
        // beside it would toggle the sprite too.
        Assert.Equal(routines, _host.Runtime.Routines.RunningCount);

        // The blink waits in game time, so ten frames at time scale zero must leave the sprite
        // hidden.
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(10, Frame);
        Assert.False(_renderer.Enabled);

        _graphics.StopBlink();
        Assert.True(_renderer.Enabled);
        _host.Runtime.Time.TimeScale = 1f;
        // A blink left running would flip five times in ten frames and end hidden, so this catches
        // one that was not stopped.
        _host.Step(10, Frame);
        Assert.True(_renderer.Enabled);
    }

    [Fact]
    public void StopBlinkWithoutABlinkShowsTheSprite()
    {
        _renderer.Enabled = false;
        _graphics.StopBlink();
        Assert.True(_renderer.Enabled);
    }

    /// <summary>
    /// The first direction is too short to give an angle, so the sprite keeps the 30 degrees set
    /// beforehand. The others give the direction's angle from the x axis in degrees, such as 45 for
    /// (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.01f, 30f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-2f, 0f, 180f)]
    [InlineData(0f, 0.5f, 90f)]
    public void TeleportRotationPointsAlongTheDirection(float x, float y, float expectedWorldRotation)
    {
        _sprite.Transform.Rotation = 30f;
        _graphics.FaceTeleportDirection(new Vector2(x, y));
        Assert.Equal(expectedWorldRotation, _sprite.Transform.Rotation, 3);

        _graphics.ResetRotation();
        Assert.Equal(0f, _sprite.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0.3f)]
    [InlineData(0.2f, 0.5f, 0.9f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void SpinDashThemeSetsTheTrailFromOpaqueToClear(float r, float g, float b, float a)
    {
        // The alpha passed in is ignored: the trail starts at 1 and ends at 0 even when the colour
        // is fully clear.
        _graphics.ApplySpinDashTheme(new Color(r, g, b, a));

        Assert.Equal(new Color(r, g, b, 1f), _trail.StartColor);
        Assert.Equal(new Color(r, g, b, 0f), _trail.EndColor);
    }

    [Fact]
    public void ShakeEndsAtItsRestPosition_AShakeDuringAShakeRestsWhereTheFirstLeftIt()
    {
        _sprite.Transform.LocalPosition = new Vector2(0.5f, 0.25f);
        _graphics.ApplyShake(1f, 0.2f);
        // Read before any frame runs, so the call itself must already displace the sprite.
        Vector2 displaced = _sprite.Transform.LocalPosition;
        Assert.NotEqual(new Vector2(0.5f, 0.25f), displaced);
        _host.Step(20);
        Assert.Equal(new Vector2(0.5f, 0.25f), _sprite.Transform.LocalPosition);

        _graphics.ApplyShake(1f, 0.5f);
        _host.Step(3);
        Vector2 midShake = _sprite.Transform.LocalPosition;
        // The second shake takes the displaced position it finds as its rest, so the sprite ends
        // at midShake and not at (0.5, 0.25).
        _graphics.ApplyShake(0.5f, 0.1f);
        _host.Step(20);
        Assert.Equal(midShake, _sprite.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutASpriteRendererItLogsAndStillRecordsTheFacing()
    {
        var host = new HeadlessHost();
        CharacterGraphics bare = host.Runtime.CreateObject("Bare").AddComponent<CharacterGraphics>();

        Assert.Equal(1, host.Runtime.Log.Count(LogLevel.Error, "CharacterGraphics: Missing SpriteRenderer."));
        bare.StartBlink();
        bare.ApplyShake(1f, 1f);
        bare.FaceTeleportDirection(Vector2.UnitY);
        bare.FaceDirection(-1f);
        bare.ApplySpinDashTheme(Color.Red);
        host.Step(5);
        Assert.Equal(-1f, bare.LastDirection);
        // The flip lives on the renderer, so without one IsFlipped stays false although the
        // direction is recorded as -1.
        Assert.False(bare.IsFlipped);
        // Without a sprite child, the component falls back to its own transform.
        Assert.Same(bare.Transform, bare.SpriteTransform);
    }
}
