using Spinbrawl.Engine.Diagnostics;

namespace GameFramework.Core.Characters.Presentation;

/// <summary>
/// The list of the kinds' data and the look-up by kind. The look-up is rebuilt from the list each
/// time the asset is enabled, from the same entry objects, so values edited in memory survive;
/// a later entry of a kind replaces an earlier one and an empty entry is skipped.
/// </summary>
public sealed class CharacterDatabase
{
    public List<CharacterData?> characters = new();

    private Dictionary<CharacterType, CharacterData> _cache = new();
    private EngineLog? _log;

    /// <summary>Rebuilds the look-up; failed look-ups are written to <paramref name="log"/> from now on.</summary>
    public void OnEnable(EngineLog? log)
    {
        // Built aside and then put in place: a look-up made meanwhile sees the old map or the new one, never half of one.
        var cache = new Dictionary<CharacterType, CharacterData>();
        for (int i = 0; i < characters.Count; i++)
        {
            CharacterData? entry = characters[i];
            if (entry is not null)
            {
                cache[entry.Type] = entry;
            }
        }

        _cache = cache;
        _log = log;
    }

    /// <summary>The kind's data, or none after writing an error.</summary>
    public CharacterData? Get(CharacterType type)
    {
        if (_cache.TryGetValue(type, out CharacterData? data))
        {
            return data;
        }

        _log?.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No CharacterData found for {0}", type));
        return null;
    }

    /// <summary>The list itself, not a copy.</summary>
    public List<CharacterData?> GetAll() => characters;
}
