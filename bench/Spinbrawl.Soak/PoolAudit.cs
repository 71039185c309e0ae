using System.Globalization;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Soak;

/// <summary>
/// Looks at what is out of the scene's pools once a match is over: whether anything new is still being
/// taken out, whether a projectile is still on its way, and what should have gone back and has not.
/// </summary>
internal sealed class PoolAudit
{
    private readonly GameRuntime _runtime;
    private readonly List<PooledObject> _out = new();
    private readonly HashSet<PooledObject> _outBefore = new();
    private readonly List<PowerUpSpawnProjectile> _projectiles = new();
    private readonly List<PowerUpCarrier> _carriers = new();

    public PoolAudit(GameRuntime runtime) => _runtime = runtime;

    public bool ProjectileInFlight
    {
        get
        {
            _projectiles.Clear();
            _runtime.Objects.FindAll(_projectiles);
            return _projectiles.Count > 0;
        }
    }

    /// <summary>An animal sent before the end is still crossing; it leaves with its bubble at the far side.</summary>
    public bool CarrierUnderWay
    {
        get
        {
            _carriers.Clear();
            _runtime.Objects.FindAll(_carriers);
            return _carriers.Count > 0;
        }
    }

    /// <summary>True when a pooled object is out now that was not out at the last look.</summary>
    public bool AnythingNewOut()
    {
        _out.Clear();
        _runtime.Objects.FindAll(_out);
        bool fresh = false;
        foreach (PooledObject p in _out)
        {
            fresh |= !_outBefore.Contains(p);
        }

        _outBefore.Clear();
        _outBefore.UnionWith(_out);
        return fresh;
    }

    /// <summary>
    /// The pooled objects out now that should be back: all but the characters, the goal sign, one
    /// accessory for each character that carries one, and the boxes delivered after the end.
    /// </summary>
    public List<string> LeftActive(MatchWatch watch)
    {
        _out.Clear();
        _runtime.Objects.FindAll(_out);
        var accessories = new Dictionary<PoolType, int>();
        foreach (PooledObject p in _out)
        {
            if (p.PoolType == PoolType.Character && p.GetComponent<CharacterBootstrapper>()?.CharacterData is { AccessoryPool: not PoolType.None } data)
            {
                accessories[data.AccessoryPool] = accessories.GetValueOrDefault(data.AccessoryPool) + 1;
            }
        }

        var left = new List<string>();
        foreach (PooledObject p in _out)
        {
            bool stays = p.PoolType is PoolType.Character or PoolType.GoalSign
                || (p.GetComponent<PowerUpMonitor>() is { } monitor && !watch.OutSinceTheEnd(monitor));
            if (!stays && accessories.TryGetValue(p.PoolType, out int n) && n > 0)
            {
                accessories[p.PoolType] = n - 1;
                stays = true;
            }

            if (!stays)
            {
                left.Add(string.Create(CultureInfo.InvariantCulture, $"{p.PoolType} '{p.SceneObject.Name}' at {p.Transform.Position}"));
            }
        }

        return left;
    }
}
