using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Game;

/// <summary>
/// The thrown goal sign: each <see cref="Initialize"/> gives it the winner's look, spins it, plays its
/// sound, throws it straight up and trails sparkles every <see cref="_sparkleSpawnInterval"/> seconds of
/// game time until its first contact with an object tagged "Ground", where it shows "OnGround". It is
/// never given back: it stays until the scene ends. Missing template references are logged and their
/// steps skipped.
/// </summary>
public sealed class GoalSignPresenter : Component, ICollisionEnterHandler
{
    private const string SpinState = "Spin";
    private const string GroundState = "OnGround";
    private const string GroundTag = "Ground";

    public Animator? _animator;
    public Rigidbody2D? _rb;
    public float _spawnImpulseY = 5f;
    public float _sparkleSpawnInterval = 0.25f;

    private bool _hasLanded;
    private RoutineHandle _sparkleRoutine;
    private IPoolManager<SceneObject>? _poolSystem;

    public bool HasLanded => _hasLanded;

    public void Initialize(CharacterData data, IPoolManager<SceneObject>? poolSystem)
    {
        ArgumentNullException.ThrowIfNull(data);
        _poolSystem = poolSystem;
        _hasLanded = false;
        if (_animator is null || _rb is null)
        {
            Log.Error("GoalSignPresenter: Missing Animator or Rigidbody2D reference.");
        }

        if (_animator is not null)
        {
            _animator.Controller = data.GoalSignAnimatorController;
        }

        if (_rb is not null)
        {
            _rb.LinearVelocity = Vector2.Zero;
            _rb.AngularVelocity = 0f;
        }

        _animator?.Play(SpinState);
        EventBus.Raise(new AudioEvent(GameAudioEvent.GoalSignSpawn));
        _rb?.AddImpulse(new Vector2(0f, _spawnImpulseY));
        StopSparkles();
        _sparkleRoutine = StartRoutine(SparkleRoutine());
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_hasLanded || !collision.OtherObject.CompareTag(GroundTag))
        {
            return;
        }

        _hasLanded = true;
        StopSparkles();
        _animator?.Play(GroundState);
    }

    protected override void OnDisable() => StopSparkles();

    private void StopSparkles()
    {
        if (!_sparkleRoutine.IsNone)
        {
            StopRoutine(_sparkleRoutine);
            _sparkleRoutine = default;
        }
    }

    private IEnumerator<Wait> SparkleRoutine()
    {
        float interval = _sparkleSpawnInterval;
        SpawnSparkle();
        while (true)
        {
            yield return Wait.ForSeconds(interval);
            SpawnSparkle();
        }
    }

    private void SpawnSparkle()
    {
        SceneObject? sparkle = _poolSystem?.Get(PoolType.GoalSignEffect);
        if (sparkle is null)
        {
            return;
        }

        sparkle.Transform.SetParent(null, keepWorldPlacement: true);
        sparkle.Transform.Position = Transform.Position;
        sparkle.Transform.Rotation = 0f;
        sparkle.Transform.LocalScale = Vector2.One;
        sparkle.SetActive(true);
    }
}
