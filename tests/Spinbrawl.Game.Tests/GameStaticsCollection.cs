namespace Spinbrawl.Game.Tests;

/// <summary>
/// The game keeps process-wide statics (the event bus, the match context, and whatever else is listed in
/// <c>GameStatics.ResetForTests</c>). Every test class that touches any of them carries
/// <c>[Collection(GameStaticsCollection.Name)]</c> and derives from <see cref="GameStaticsTest"/>: the
/// collection never runs beside another test, and the base resets the statics before and after each test.
/// Tests that build only objects and components of their own may stay outside and run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "GameStatics";
}
