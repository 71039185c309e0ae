/*
 * Tests camera shake, which runs on events: a clash makes the camera controller request a shake of
 * its own transform, and the shake system moves the requested transform around its rest position
 * until the duration is over. The constructor adds the system and runs a frame before any request
 * is raised. The tests then raise events on the static bus and step in frames of 1/50 second, so a
 * duration in seconds turns into a count of frames.
 */
using System.Numerics;
using GameFramework.Components.Effects;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Effects;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Effects;

[Collection(GameStaticsCollection.Name)]
public sealed class CameraShakeTests : GameStaticsTest
{
    private const float Frame = 1f / 50f;

    private readonly HeadlessHost _host = new();
    private readonly ShakeSystem _shake;
    private readonly SceneObject _camera;

    public CameraShakeTests()
    {
        _shake = _host.Runtime.CreateObject("Shake System").AddComponent<ShakeSystem>();
        _camera = _host.Runtime.CreateObject("Camera");
        _camera.Transform.LocalPosition = new Vector2(2f, 3f);
        _host.Step(1, Frame);
    }

    private static Vector2 Offset(SceneObject obj, Vector2 rest) => obj.Transform.LocalPosition - rest;

    [Fact]
    public void AClashMakesTheCameraControllerAskForAShakeOfItsOwnObject()
    {
        CameraController controller = _camera.AddComponent(new CameraController { shakeDuration = 0.7f, shakeIntensity = 0.25f });
        var requests = new List<ShakeEvent>();
        EventBus.Subscribe<ShakeEvent>(requests.Add);

        EventBus.Raise(new CharacterClashEvent());
        EventBus.Raise(new CharacterClashEvent());

        Assert.Equal(2, requests.Count);
        // Each clash must make its own event object and not send one shared instance again.
        Assert.NotSame(requests[0], requests[1]);
        Assert.All(requests, r => Assert.Same(controller.Transform, r.Target));
        Assert.All(requests, r => Assert.Equal((0.7f, 0.25f), (r.Duration, r.Intensity)));

        controller.Enabled = false;
        EventBus.Raise(new CharacterClashEvent());
        Assert.Equal(2, requests.Count);
    }

    [Fact]
    public void AShakeStartsAtFullStrengthAtOnceShrinksQuadraticallyAndPutsTheObjectBack()
    {
        var rest = new Vector2(2f, 3f);
        const float Duration = 0.5f, Intensity = 0.3f;
        EventBus.Raise(new ShakeEvent(_camera.Transform, Duration, Intensity));

        // Read before any step: the object is moved while the event is being raised, not on the
        // next frame.
        Vector2 first = Offset(_camera, rest);
        Assert.NotEqual(Vector2.Zero, first);
        Assert.True(first.Length() <= Intensity + 1e-5f);

        float elapsed = Frame;
        int moved = 1;
        while (_camera.Transform.LocalPosition != rest)
        {
            _host.Step(1, Frame);
            // An upper limit, as the offset itself may be smaller. After one frame of 0.02 s it is
            // 0.3 * 0.96 * 0.96, about 0.276, and halfway through it is 0.075.
            float bound = Intensity * (1f - (elapsed / Duration)) * (1f - (elapsed / Duration));
            Assert.True(Offset(_camera, rest).Length() <= bound + 1e-4f, $"offset {Offset(_camera, rest)} above {bound} at {elapsed}");
            elapsed += Frame;
            moved++;
            // Keeps a shake that never returns exactly to rest from looping for ever.
            Assert.True(moved < 100, "the shake never ended");
        }

        // Duration / frame = 25 frames, or one more where the summed frame times fall a hair short.
        Assert.InRange(moved, 25, 26);
        _host.Step(5, Frame);
        Assert.Equal(rest, _camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AShakeWithoutDurationNeitherMovesNorLingers(float duration)
    {
        // The intensity is large, so that any movement would show.
        EventBus.Raise(new ShakeEvent(_camera.Transform, duration, 5f));
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
        _host.Step(3, Frame);
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
    }

    [Fact]
    public void ASecondRequestRestartsFromTheFirstRestPosition()
    {
        EventBus.Raise(new ShakeEvent(_camera.Transform, 0.4f, 1f));
        _host.Step(5, Frame);
        Assert.NotEqual(new Vector2(2f, 3f), _camera.Transform.LocalPosition);

        EventBus.Raise(new ShakeEvent(_camera.Transform, 0.4f, 1f));
        // 0.4 s is 20 frames. With the 5 before it, these 15 reach the end of the first shake, so
        // an object still moving shows that the time started anew. Ten more pass the second one's
        // end, and the object returns to (2, 3), not to the shaken position it had at the second
        // request.
        _host.Step(15, Frame);
        Assert.NotEqual(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
        _host.Step(10, Frame);
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
    }

    [Fact]
    public void TwoObjectsShakeAtOnceAndEachGoesBackToItsOwnRest()
    {
        SceneObject other = _host.Runtime.CreateObject("Other");
        other.Transform.LocalPosition = new Vector2(-5f, 0f);
        EventBus.Raise(new ShakeEvent(_camera.Transform, 0.3f, 1f));
        EventBus.Raise(new ShakeEvent(other.Transform, 0.6f, 1f));
        // 0.3 s is 15 frames and 0.6 s is 30, so after 20 only the camera is back. Another 11 make
        // 31, just past the other's end.
        _host.Step(20, Frame);
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
        Assert.NotEqual(new Vector2(-5f, 0f), other.Transform.LocalPosition);
        _host.Step(11, Frame);
        Assert.Equal(new Vector2(-5f, 0f), other.Transform.LocalPosition);
    }

    [Fact]
    public void APausedGameHoldsARunningShakeWhereItIs()
    {
        EventBus.Raise(new ShakeEvent(_camera.Transform, 0.5f, 1f));
        _host.Step(3, Frame);
        _host.Runtime.Time.TimeScale = 0f;
        // One frame runs at time scale 0 before the position is noted, so the value compared comes
        // from the paused game.
        _host.Step(1, Frame);
        Vector2 held = _camera.Transform.LocalPosition;
        _host.Step(60, Frame);
        Assert.Equal(held, _camera.Transform.LocalPosition);

        _host.Runtime.Time.TimeScale = 1f;
        // Paused frames use up none of the shake: 3 of its 25 frames had run, so 30 more are
        // enough to end it.
        _host.Step(30, Frame);
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
    }

    [Fact]
    public void ARequestWithoutATargetIsIgnoredAndADisabledSystemHearsNothing()
    {
        EventBus.Raise(new ShakeEvent(null!, 1f, 1f));
        _shake.Enabled = false;
        EventBus.Raise(new ShakeEvent(_camera.Transform, 1f, 1f));
        // A shake of one second lasts 50 frames, so had the disabled system heard the request, the
        // camera would still be off its rest position after 3.
        _host.Step(3, Frame);
        Assert.Equal(new Vector2(2f, 3f), _camera.Transform.LocalPosition);
    }
}
