using Spinbrawl.Engine.Core;

namespace GameFramework.Events.Characters;

/// <summary>A character's object entered the death zone. A new object for each raise.</summary>
public sealed class CharacterFellEvent
{
    public CharacterFellEvent(SceneObject characterObject)
    {
        CharacterObject = characterObject;
    }

    public SceneObject CharacterObject { get; }
}
