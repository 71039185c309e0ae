using GameFramework.Core;

namespace Spinbrawl.Game.Tests;

/// <summary>Base of every test that touches the game's statics; see <see cref="GameStaticsCollection"/>.</summary>
public abstract class GameStaticsTest : IDisposable
{
    protected GameStaticsTest()
    {
        GameStatics.ResetForTests();
    }

    public virtual void Dispose()
    {
        GameStatics.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
