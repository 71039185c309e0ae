using System.Globalization;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Diagnostics;

namespace GameFramework.Components.PowerUps.Data;

/// <summary>
/// The carrier animals looked up by kind. The look-up is rebuilt from <see cref="animals"/> each time the
/// asset is enabled; a later entry of a kind replaces an earlier one and an empty entry is skipped.
/// Read-only while the game runs.
/// </summary>
public sealed class AnimalDatabase
{
    public List<AnimalDefinition?> animals = new();

    private Dictionary<AnimalType, AnimalDefinition> _map = new();
    private EngineLog? _log;

    /// <summary>Rebuilds the look-up; failed look-ups are written to <paramref name="log"/> from now on.</summary>
    public void OnEnable(EngineLog? log)
    {
        _log = log;
        _map = new Dictionary<AnimalType, AnimalDefinition>();
        for (int i = 0; i < animals.Count; i++)
        {
            AnimalDefinition? entry = animals[i];
            if (entry is not null)
            {
                _map[entry.Type] = entry;
            }
        }
    }

    /// <summary>The kind's definition, or none after writing an error naming the kind.</summary>
    public AnimalDefinition? Get(AnimalType type)
    {
        if (_map.TryGetValue(type, out AnimalDefinition? definition))
        {
            return definition;
        }

        _log?.Error(string.Format(CultureInfo.InvariantCulture, "No AnimalDefinition for {0}", type));
        return null;
    }
}
