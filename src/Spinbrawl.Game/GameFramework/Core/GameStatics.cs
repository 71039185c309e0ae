using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Core.Game;
using GameFramework.Events;

namespace GameFramework.Core;

/// <summary>
/// The one place that knows every piece of static state the game keeps. Tests call
/// <see cref="ResetForTests"/> before each test so that none leaks between them; whoever adds a static
/// to the game adds its reset here. The game itself never calls it.
/// </summary>
internal static class GameStatics
{
    internal static void ResetForTests()
    {
        EventBus.Clear();
        MatchContext.RestoreStartValues();
        CharacterIdentity.ResetCounterForTests();
        CombatManager.ResetForTests();
        MatchStateController.ResetForTests();
        GameSession.ResetForTests();
    }
}
