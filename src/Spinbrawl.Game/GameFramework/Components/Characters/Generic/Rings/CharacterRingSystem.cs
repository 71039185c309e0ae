using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.Rings;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Rings;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Rings;

/// <summary>
/// A character's ring wallet. Each initialisation starts it at <see cref="startingRings"/>, alive and
/// silently; every later change of the count is announced as a <see cref="RingChangedEvent"/>.
/// Invariant: the count never goes below zero and has no upper bound.
/// </summary>
public sealed class CharacterRingSystem : Component, IRingWallet
{
    public int startingRings = 10;

    /// <summary>World units from the character at which scattered rings appear.</summary>
    public float scatterRadius = 2.0f;

    /// <summary>Outward speed of scattered rings, units per second.</summary>
    public float impulse = 6.0f;

    private IPoolManager<SceneObject>? _pool;
    private int _rings;
    private bool _isDead;

    public int Current => _rings;

    public bool IsDead => _isDead;

    public int GetRingCount() => _rings;

    public void Initialize(IPoolManager<SceneObject>? pool)
    {
        _pool = pool;
        _rings = startingRings;
        _isDead = false;
    }

    public void Add(int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        _rings += amount;
        EventBus.Raise(new RingChangedEvent(this, _rings));
    }

    public int DropAll()
    {
        int dropped = _rings;
        _rings = 0;
        EventBus.Raise(new RingChangedEvent(this, 0));
        return dropped;
    }

    public void Reset()
    {
        _isDead = false;
        _rings = startingRings;
        EventBus.Raise(new RingChangedEvent(this, startingRings));
    }

    /// <summary>
    /// Drops every ring and scatters half of them (at least one) around the character. An empty wallet
    /// is marked dead instead, silently; a dead one ignores hits. True when rings were lost.
    /// </summary>
    public bool ApplyHit()
    {
        if (_isDead)
        {
            return false;
        }

        if (_rings <= 0)
        {
            _isDead = true;
            return false;
        }

        int dropped = DropAll();
        Scatter(Math.Max(1, dropped / 2));
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingLost));
        return true;
    }

    /// <summary>One ring sends itself left; several spread evenly round the circle from the right, counter-clockwise.</summary>
    private void Scatter(int amount)
    {
        if (_pool is null)
        {
            Log.Error("PoolSystem no inicializado en CharacterRingSystem");
            return;
        }

        Vector2 origin = Transform.Position;
        if (amount <= 0)
        {
            return;
        }

        for (int i = 0; i < amount; i++)
        {
            float fraction = amount == 1 ? 0.5f : i / (float)amount;
            Vector2 direction = Angles.FromDegrees(fraction * 360f);

            SceneObject? ring = _pool.Get(PoolType.Ring);
            if (ring is null)
            {
                continue;
            }

            ring.SetActive(true);
            ring.Transform.Position = origin + (direction * scatterRadius);
            Rigidbody2D? body = ring.GetComponent<Rigidbody2D>();
            if (body is not null)
            {
                body.LinearVelocity = direction * impulse;
            }
        }
    }
}
