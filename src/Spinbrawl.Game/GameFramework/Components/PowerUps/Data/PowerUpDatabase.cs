using System.Globalization;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Diagnostics;

namespace GameFramework.Components.PowerUps.Data;

/// <summary>
/// The power-up icons looked up by kind. The look-up is rebuilt from <see cref="powerUps"/> each time the
/// asset is enabled; a later entry of a kind replaces an earlier one and an empty entry is skipped.
/// Read-only while the game runs.
/// </summary>
public sealed class PowerUpDatabase
{
    public List<PowerUpData?> powerUps = new();

    private Dictionary<PowerUpType, PowerUpData> _cache = new();
    private EngineLog? _log;

    /// <summary>Rebuilds the look-up; failed look-ups are written to <paramref name="log"/> from now on.</summary>
    public void OnEnable(EngineLog? log)
    {
        // Built aside and then put in place: a look-up made meanwhile sees the old map or the new one, never half of one.
        var cache = new Dictionary<PowerUpType, PowerUpData>();
        for (int i = 0; i < powerUps.Count; i++)
        {
            PowerUpData? entry = powerUps[i];
            if (entry is not null)
            {
                cache[entry.Type] = entry;
            }
        }

        _cache = cache;
        _log = log;
    }

    /// <summary>The kind's entry, or none after writing an error naming the kind.</summary>
    public PowerUpData? Get(PowerUpType type)
    {
        if (_cache.TryGetValue(type, out PowerUpData? data))
        {
            return data;
        }

        _log?.Error(string.Format(CultureInfo.InvariantCulture, "No PowerUpData found for {0}", type));
        return null;
    }
}
