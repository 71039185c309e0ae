namespace GameFramework.Core.Game;

/// <summary>The older start input asks for its countdown display. A new object for each raise.</summary>
public sealed class GameStartRequestedEvent
{
}
