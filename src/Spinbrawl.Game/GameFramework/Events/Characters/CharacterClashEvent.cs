namespace GameFramework.Events.Characters;

/// <summary>Two characters clashed; the camera answers with a shake. A new object for each raise.</summary>
public sealed class CharacterClashEvent
{
}
