using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;

namespace Spinbrawl.Game.Tests.Menus;

/// <summary>
/// The four edited values of every kind in the process's shared character data, noted when created and
/// written back when disposed, so a test that edits them through the character page leaves the others
/// the values they start from.
/// </summary>
internal sealed class SharedCharacterStats : IDisposable
{
    private readonly List<(CharacterData Data, float BaseSpeed, float MaxSpeed, float Acceleration, int MaxHealth)> _saved = new();

    public SharedCharacterStats()
    {
        foreach (CharacterData? data in TestContent.Library.Characters.Database.characters)
        {
            if (data is not null)
            {
                _saved.Add((data, data.baseSpeed, data.maxSpeed, data.acceleration, data.maxHealth));
            }
        }
    }

    public void Dispose()
    {
        foreach ((CharacterData data, float baseSpeed, float maxSpeed, float acceleration, int maxHealth) in _saved)
        {
            data.baseSpeed = baseSpeed;
            data.maxSpeed = maxSpeed;
            data.acceleration = acceleration;
            data.maxHealth = maxHealth;
        }
    }
}
