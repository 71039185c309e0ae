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
/// (time scale 0) holds a running shake at its current offset.
/// </summary>
public sealed class ShakeSystem : Component
{
    private readonly Dictionary<Transform, RoutineHandle> _activeShakes = new();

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

        if (_activeShakes.TryGetValue(target, out RoutineHandle running) && running.IsRunning)
        {
            StopRoutine(running);
            target.LocalPosition = _originalPositions[target];
        }

        _originalPositions[target] = target.LocalPosition;
        RoutineHandle handle = StartRoutine(Shake(target, evt!.Duration, evt.Intensity));

        // A shake without duration has already ended and let go of its target.
        if (handle.IsRunning)
        {
            _activeShakes[target] = handle;
        }
    }

    /// <summary>One shake of <paramref name="target"/>: <paramref name="duration"/> seconds of game time, offsets up to <paramref name="intensity"/> world units.</summary>
    public IEnumerator<Wait> Shake(Transform target, float duration, float intensity)
    {
        Vector2 rest = _originalPositions[target];
        float elapsed = 0f;
        bool move = true;
        while (elapsed < duration)
        {
            if (target.SceneObject.IsDestroyed)
            {
                _activeShakes.Remove(target);
                yield break;
            }

            if (move)
            {
                Vector2 p = Runtime.Random.InsideUnitCircle;
                float k = 1f - (elapsed / duration);
                k *= k;
                target.LocalPosition = rest + (p * (intensity * k));
            }

            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
            move = Time.DeltaTime > 0f;
        }

        target.LocalPosition = rest;
        _activeShakes.Remove(target);
    }

    protected override void OnEnable()
    {
        _onShake ??= OnShakeRequested;
        EventBus.Subscribe(_onShake);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onShake);
}
