using GameFramework.Core.Characters.Presentation;

/// <summary>A holder of a kind's data.</summary>
public interface ICharacterDataProvider
{
    CharacterData Data { get; }
}
