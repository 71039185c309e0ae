using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Game;

/// <summary>
/// The one holder of the players chosen for a match, kept across scene loads. The first instance of the
/// process wins: a later copy (a scene holding one, loaded again) removes its own object when it wakes.
/// Nothing in the game fills or reads the list yet; the players of a match come from the spawners.
/// </summary>
public sealed class GameSession : Component
{
    private List<CharacterData> _selectedPlayers = new();

    /// <summary>The live instance, or null before the first one wakes.</summary>
    public static GameSession? Instance { get; private set; }

    public IReadOnlyList<CharacterData> SelectedPlayers => _selectedPlayers;

    /// <summary>Keeps a copy of <paramref name="players"/>: later changes to that list do not reach the session.</summary>
    public void SetPlayers(List<CharacterData> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        _selectedPlayers = new List<CharacterData>(players);
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Runtime.Destroy(SceneObject);
            return;
        }

        Instance = this;
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
    }
}
