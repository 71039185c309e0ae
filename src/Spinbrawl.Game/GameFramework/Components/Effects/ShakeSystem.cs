using System.Numerics;
using GameFramework.Events;
using GameFramework.Events.Effects;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Effects;

/// <summary>
/// Shakes any object on request (<see cref="ShakeEvent"/>): every frame of game time its local position
/// is its rest position plus a random point of the unit disc times the intensity, scaled down by
/// (1 - elapsed / duration)², and at the end it is put back at rest. One shake runs per transform; a new
/// request for a shaking transform puts it back and starts over from that rest position, while different
/// transforms shake independently. The rest position is the local position at the request; a paused game
/// (time scale 0) holds a running shake at its current offset. Each transform's shake routine is made
/// the first time it shakes and serves all its later shakes.
/// </summary>
public sealed class ShakeSystem : Component
{
    /// <summary>Every transform ever shaken, with its shake routine; at most one runs per transform.</summary>
    private readonly Dictionary<Transform, ShakeRoutine> _activeShakes = new();

    /// <summary>The rest position of every transform ever shaken; entries are kept.</summary>
    private readonly Dictionary<Transform, Vector2> _originalPositions = new();

    private Action<ShakeEvent>? _onShake;

    public void OnShakeRequested(ShakeEvent evt)
    {
        Transform? target = evt?.Target;
        if (target is null)
        {
            return;
        }

        if (_activeShakes.TryGetValue(target, out ShakeRoutine? running) && running.IsRunning)
        {
            running.Stop();
            target.LocalPosition = _originalPositions[target];
        }

        _originalPositions[target] = target.LocalPosition;
        Shake(target, evt!.Duration, evt.Intensity);
    }

    /// <summary>Starts one shake of <paramref name="target"/> from its recorded rest position: <paramref name="duration"/> seconds of game time, offsets up to <paramref name="intensity"/> world units.</summary>
    public RoutineHandle Shake(Transform target, float duration, float intensity)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_activeShakes.TryGetValue(target, out ShakeRoutine? shake))
        {
            shake = new ShakeRoutine(this, target);
            _activeShakes.Add(target, shake);
        }

        return shake.Start(_originalPositions.TryGetValue(target, out Vector2 rest) ? rest : target.LocalPosition, duration, intensity);
    }

    protected override void OnEnable()
    {
        _onShake ??= OnShakeRequested;
        EventBus.Subscribe(_onShake);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onShake);

    /// <summary>The shake of one transform: a step a frame until its duration of game time has passed.</summary>
    private sealed class ShakeRoutine
    {
        private readonly ShakeSystem _owner;
        private readonly Transform _target;
        private readonly ReusableRoutine _routine;
        private Vector2 _rest;
        private float _duration;
        private float _intensity;
        private float _elapsed;

        public ShakeRoutine(ShakeSystem owner, Transform target)
        {
            _owner = owner;
            _target = target;
            _routine = new ReusableRoutine(owner, Step);
        }

        public bool IsRunning => _routine.IsRunning;

        public RoutineHandle Start(Vector2 rest, float duration, float intensity)
        {
            _rest = rest;
            _duration = duration;
            _intensity = intensity;
            _elapsed = 0f;
            return _routine.Restart();
        }

        public void Stop() => _routine.Stop();

        private bool Step(int index, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (_target.SceneObject.IsDestroyed)
            {
                return false;
            }

            if (!(_elapsed < _duration))
            {
                _target.LocalPosition = _rest;
                return false;
            }

            // A frame without game time (a paused game) holds the offset where it is.
            if (index == 0 || _owner.Time.DeltaTime > 0f)
            {
                Vector2 p = _owner.Runtime.Random.InsideUnitCircle;
                float k = 1f - (_elapsed / _duration);
                k *= k;
                _target.LocalPosition = _rest + (p * (_intensity * k));
            }

            _elapsed += _owner.Time.DeltaTime;
            return true;
        }
    }
}
