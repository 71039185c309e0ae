/*
 * Pins the numbers behind five enums (audio events, music events, characters, power-ups and pool
 * kinds) so that renumbering one breaks the build's tests instead of stored data. Three checks
 * work together: a table ties chosen names to their numbers, a second test proves that each enum
 * runs from 0 upwards without gaps or repeats, and a third shows that the first number past the
 * end is undefined for three of them. Appending a value therefore means raising the count in the
 * second test and, where it is listed, the number in the third.
 */
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;

namespace Spinbrawl.Game.Tests.Core;

/// <summary>The kinds are stored and shown by number (editor data, animation state names), so every number is fixed.</summary>
public sealed class EnumValueTests
{
    /// <summary>
    /// Each row becomes one test case. CharacterType and PowerUpType are listed in full; the other
    /// enums only in part, so for their unlisted names the gap test checks the numbers but not
    /// which name holds which.
    /// </summary>
    public static TheoryData<Enum, int> FixedValues => new()
    {
        { GameAudioEvent.Destroy, 0 },
        { GameAudioEvent.Roll, 12 },
        { GameAudioEvent.BounceAquaShield, 17 },
        { GameAudioEvent.Beep, 21 },
        { GameAudioEvent.BeepGo, 22 },
        { GameAudioEvent.ChoqueDuro, 25 },
        { GameAudioEvent.OnRingLost, 26 },
        { GameAudioEvent.OnRingCollected, 27 },
        { GameAudioEvent.MiniGetALoadOfThis, 30 },
        { GameAudioEvent.NormalShieldPickup, 34 },
        { GameAudioEvent.GoldenShieldPickup, 35 },
        { GameAudioEvent.Ombrel, 40 },
        { GameAudioEvent.Counter, 41 },
        { GameAudioEvent.BeepButton, 42 },
        { GameAudioEvent.CancelButton, 44 },
        { GameMusicEvent.None, 0 },
        { GameMusicEvent.DataSelect, 1 },
        { GameMusicEvent.COGSPIRE, 2 },
        { GameMusicEvent.KITEFIELD, 6 },
        { GameMusicEvent.EMBERSHELF, 7 },
        { GameMusicEvent.CANDYCRANK, 8 },
        { CharacterType.Vantor, 0 },
        { CharacterType.Grumwald, 1 },
        { CharacterType.Pippet, 2 },
        { CharacterType.Lorra, 3 },
        { CharacterType.Dunrik, 4 },
        { CharacterType.Fenwyr, 5 },
        { PowerUpType.None, 0 },
        { PowerUpType.Aqua, 1 },
        { PowerUpType.Flame, 2 },
        { PowerUpType.Thunder, 3 },
        { PowerUpType.GoldenShield, 4 },
        { PowerUpType.NormalShield, 5 },
        { PowerUpType.PowerSneaker, 6 },
        { PowerUpType.LeadSneakers, 7 },
        { PowerUpType.Teleport, 8 },
        { PowerUpType.ExtraLife, 9 },
        { PowerUpType.Korvax, 10 },
        { PowerUpType.Rings, 11 },
        { PoolType.None, 0 },
        { PoolType.Explosion, 1 },
        { PoolType.PowerUpMonitor, 3 },
        { PoolType.InvincibilityStarBig, 7 },
        { PoolType.InvulParticlesBigCanvas, 10 },
        { PoolType.Ring, 14 },
        { PoolType.AudioSource, 15 },
        { PoolType.RingCollected, 18 },
        { PoolType.PowerUpVisual, 19 },
        { PoolType.Character, 21 },
        { PoolType.KorvaxMissile, 22 },
        { PoolType.GhostTrail, 25 },
        { PoolType.PippetTail, 26 },
        { PoolType.GoalSign, 27 },
        { PoolType.NormalShield, 29 },
        { PoolType.GoldenShield, 30 },
        { PoolType.NormalShieldGrey, 31 },
        { PoolType.PowerUpProjectile, 33 },
        { PoolType.ParryVisual, 34 },
    };

    [Theory]
    [MemberData(nameof(FixedValues))]
    public void KindHasItsFixedNumber(Enum kind, int value) => Assert.Equal(value, Convert.ToInt32(kind, null));

    /// <summary>
    /// The count is the highest number plus one: the last audio event is 44, so the count is 45.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameAudioEvent), 45)]
    [InlineData(typeof(GameMusicEvent), 9)]
    [InlineData(typeof(CharacterType), 6)]
    [InlineData(typeof(PowerUpType), 12)]
    [InlineData(typeof(PoolType), 35)]
    public void KindsAreNumberedWithoutGaps(Type kinds, int count)
    {
        // The values come back in ascending order with aliases repeated, so two names sharing a
        // number fail the comparison as surely as a gap does.
        int[] values = Enum.GetValuesAsUnderlyingType(kinds).Cast<int>().ToArray();
        Assert.Equal(Enumerable.Range(0, count), values);
    }

    /// <summary>
    /// A cast from int to an enum is unchecked and succeeds for any number, so only IsDefined shows
    /// that 45, 9 and 35 have no name.
    /// </summary>
    [Fact]
    public void NumbersOutsideTheRangeNameNothing()
    {
        Assert.False(Enum.IsDefined((GameAudioEvent)45));
        Assert.False(Enum.IsDefined((GameMusicEvent)9));
        Assert.False(Enum.IsDefined((PoolType)35));
    }
}
