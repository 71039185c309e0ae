/*
 * Checks that a hit stop halts the body once, stays active for its duration in game time, and is
 * dropped when its character is deactivated.
 */
using GameFramework.Components.Characters.Generic.Combat;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

public sealed class CharacterHitStopHandlerTests
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();
    private readonly SceneObject _character;
    private readonly CharacterHitStopHandler _hitStop;

    public CharacterHitStopHandlerTests()
    {
        _character = _host.Runtime.CreateObject("Character");
        _hitStop = _character.AddComponent<CharacterHitStopHandler>();
        _hitStop.Initialize(new RecordingPhysics(_log, _character.Transform));
    }

    [Fact]
    public void AHitStopHaltsTheBodyAndHoldsForItsDuration()
    {
        _hitStop.ApplyHitStop(0.5f);
        Assert.True(_hitStop.IsActive);
        Assert.Equal(new[] { "physics.StopMovement" }, _log.Calls);

        // The checks fall at 0.4 s and 0.6 s, on either side of the 0.5 s end, because 0.1 s
        // frames do not add up exactly in binary.
        _host.StepSeconds(0.4f, Frame);
        Assert.True(_hitStop.IsActive);
        _host.StepSeconds(0.2f, Frame);
        Assert.False(_hitStop.IsActive);
    }

    [Fact]
    public void ACharacterDeactivatedMidHitStopIsNotLeftFrozen()
    {
        _hitStop.ApplyHitStop(0.5f);

        // No frame is stepped between the start and the check, so only the deactivation can have
        // ended the stop. Without that, a character taken back into use would stay frozen.
        _character.SetActive(false);
        _character.SetActive(true);

        Assert.False(_hitStop.IsActive);
    }
}
