/*
 * Checks the static match settings: their start values, and which of them Reset restores and which
 * it leaves alone. The settings are shared by the whole process, so the class joins a test
 * collection, whose tests do not run in parallel with each other.
 */
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Game;

namespace Spinbrawl.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class MatchContextTests : GameStaticsTest
{
    [Fact]
    public void StartValues()
    {
        Assert.Empty(MatchContext.EnabledPowerUps);
        Assert.Equal(GameMusicEvent.COGSPIRE, MatchContext.SelectedMusic);
        Assert.Equal(3.0f, MatchContext.PowerUpSpawnInterval);
        Assert.True(MatchContext.MusicEnabled);
    }

    [Fact]
    public void ResetEmptiesTheKindsAndRestoresTheMusic_KeepsTheIntervalAndTheMusicSwitch()
    {
        // Kept from before the reset to prove that the same set is emptied in place, so references
        // held elsewhere stay valid.
        HashSet<PowerUpType> set = MatchContext.EnabledPowerUps;
        MatchContext.EnabledPowerUps.Add(PowerUpType.Aqua);
        MatchContext.EnabledPowerUps.Add(PowerUpType.Korvax);
        // These three values differ from the start values, so a restored setting can be told from
        // a kept one.
        MatchContext.SelectedMusic = GameMusicEvent.CANDYCRANK;
        MatchContext.PowerUpSpawnInterval = 7.0f;
        MatchContext.MusicEnabled = false;

        MatchContext.Reset();

        Assert.Same(set, MatchContext.EnabledPowerUps);
        Assert.Empty(MatchContext.EnabledPowerUps);
        Assert.Equal(GameMusicEvent.COGSPIRE, MatchContext.SelectedMusic);
        Assert.Equal(7.0f, MatchContext.PowerUpSpawnInterval);
        Assert.False(MatchContext.MusicEnabled);
    }
}
