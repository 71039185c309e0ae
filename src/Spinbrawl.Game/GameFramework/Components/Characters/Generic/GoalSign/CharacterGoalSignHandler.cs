/*
 * Turns a goal sign request into a sign object in the scene. The bootstrapper supplies identity,
 * pool, database and spawn point through Initialize; the event handler then filters requests by
 * winner, and SpawnGoalSign takes, places and activates the sign before handing it to its
 * presenter. A missing pool, sign or presenter is logged and ends the attempt.
 */
using System.Numerics;
using GameFramework.Components.Game;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.GoalSign;

/// <summary>
/// Throws the winner's goal sign: for a <see cref="GoalSignRequestedEvent"/> naming its very identity it
/// takes a sign from the pool, places it <see cref="_spawnOffset"/> above the character (z 0) and has
/// the sign's presenter throw it with the kind's look. A handler not yet initialised ignores requests.
/// </summary>
public sealed class CharacterGoalSignHandler : Component
{
    /// <summary>
    /// World units added to the spawn point: a character at (2, 1) gets its sign at (2, 2.5).
    /// </summary>
    public Vector2 _spawnOffset = new(0f, 1.5f);

    private IPoolManager<SceneObject>? _poolSystem;
    private CharacterDatabase? _characterDatabase;
    private ICharacterIdentity? _identity;
    /// <summary>
    /// Read when the sign is spawned, so the sign appears above where the character is at that
    /// moment.
    /// </summary>
    private Transform? _spawnPoint;
    private Action<GoalSignRequestedEvent>? _onGoalSignRequested;

    public void Initialize(ICharacterIdentity? identity, IPoolManager<SceneObject>? poolSystem, CharacterDatabase? characterDatabase, Transform? spawnPoint)
    {
        _identity = identity;
        _poolSystem = poolSystem;
        _characterDatabase = characterDatabase;
        _spawnPoint = spawnPoint;
    }

    protected override void OnEnable()
    {
        _onGoalSignRequested ??= OnGoalSignRequested;
        EventBus.Subscribe(_onGoalSignRequested);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onGoalSignRequested);

    private void OnGoalSignRequested(GoalSignRequestedEvent evt)
    {
        if (_identity is not null && ReferenceEquals(evt.Winner, _identity))
        {
            SpawnGoalSign();
        }
    }

    private void SpawnGoalSign()
    {
        if (_poolSystem is null || _spawnPoint is null)
        {
            Log.Error("CharacterGoalSignHandler: not initialised; no goal sign.");
            return;
        }

        // The pool may have nothing to give, hence the null check before the sign is touched.
        SceneObject? sign = _poolSystem.Get(PoolType.GoalSign);
        if (sign is null)
        {
            Log.Error("GoalSign pool object not found.");
            return;
        }

        Vector2 at = _spawnPoint.Position;
        sign.Transform.Position = new Vector2(at.X + _spawnOffset.X, at.Y + _spawnOffset.Y);
        sign.Transform.Rotation = 0f;
        sign.SetActive(true);

        GoalSignPresenter? presenter = sign.GetComponent<GoalSignPresenter>();
        if (presenter is null)
        {
            Log.Error("GoalSignPresenter missing.");
            return;
        }

        // The identity cannot be null here, because the only caller has just checked it. The kind
        // is looked up now, so it is the one set by the latest initialisation.
        CharacterData? data = _characterDatabase?.Get(_identity!.Type);
        if (data is not null)
        {
            presenter.Initialize(data, _poolSystem);
        }
    }
}
