/*
 * Checks the character catalog: stats, portraits, themes, animations and accessories. The theories
 * run once per value of the character enum, so a new kind is covered without touching them,
 * whereas the test of looks expects exactly six distinct values. Rolling frames are compared by
 * their pixels through two helpers, one that cuts a sprite out of its texture and one that
 * compares the cut-out bytes.
 */
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Content.Characters;

public sealed class CharacterContentTests
{
    private static readonly CharacterCatalog Catalog = TestContent.Library.Characters;

    public static TheoryData<CharacterType> Kinds => new(Enum.GetValues<CharacterType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasDataWithTheDefaultStatsNoParryAndItsOwnName(CharacterType kind)
    {
        CharacterData data = Catalog.Database.Get(kind)!;

        Assert.Equal(kind, data.Type);
        // Compared as one tuple, so a failure shows all four stats together.
        Assert.Equal((10f, 30f, 20f, 10), (data.BaseSpeed, data.MaxSpeed, data.Acceleration, data.MaxHealth));
        Assert.False(data.Parry.enabled);
        Assert.Equal(kind.ToString(), data.DisplayName);
        Assert.NotNull(data.PortraitSprite);
        Assert.NotNull(data.PortraitSelectedSprite);
        Assert.NotNull(data.lifeIconSprite);
        // Only alpha is checked, since a theme colour with zero alpha would not show.
        Assert.True(data.HealthBarTheme.fill.A > 0f && data.HealthBarTheme.borderOuter.A > 0f && data.SpinDashTheme.color.A > 0f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindAnimatesAllNineStatesWithPaintedFramesAndARollThatTurns(CharacterType kind)
    {
        AnimatorController controller = Catalog.Database.Get(kind)!.AnimatorController!;

        foreach (string name in CharacterAnimators.StateNames)
        {
            // SingleOrDefault gives null for a missing state but throws if two states share the
            // name.
            AnimatorState? state = controller.BaseLayer.States.SingleOrDefault(s => s.Name == name);
            Assert.NotNull(state);
            Assert.NotNull(state.Clip);
            Assert.NotEmpty(state.Clip.SpriteCurves[0].Keys.ToArray());
        }

        Sprite[] rolling = Catalog.Sprites(kind).Rolling;
        Assert.Equal(CharacterSprites.RollingFrames, rolling.Length);
        // Every frame must have its own pixels. Comparing the sprites themselves would not reveal
        // the same picture painted twice.
        Assert.Equal(rolling.Length, rolling.Select(PixelsOf).Distinct(new PixelsComparer()).Count());
    }

    [Fact]
    public void TheSixKindsDifferInBodyColourOutlineAndThemes()
    {
        var looks = CharacterLooks.All;

        Assert.Equal(6, looks.Select(l => l.Body).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.Silhouette).Distinct().Count());
        Assert.Equal(6, Enum.GetValues<CharacterType>().Select(k => Catalog.Database.Get(k)!.SpinDashTheme.color).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.DisplayName).Distinct().Count());
    }

    [Fact]
    public void OnlyPippetCarriesAnAccessoryItsTailWithTwoAnimatedStates()
    {
        // Every other kind must say None explicitly, so a stray accessory on any of them fails as
        // well.
        Assert.All(
            Enum.GetValues<CharacterType>(),
            k => Assert.Equal(k == CharacterType.Pippet ? PoolType.PippetTail : PoolType.None, Catalog.Database.Get(k)!.AccessoryPool));

        AnimatorController tail = Catalog.PippetTail.Controller;
        Assert.Equal(
            [PippetTailArt.IdleState, PippetTailArt.RollingState],
            tail.BaseLayer.States.Select(s => s.Name));
    }

    /// <summary>
    /// Copies the sprite's region row by row into a tight array at four bytes a pixel. For a
    /// 32-wide region at X 64, Y 0 in a 256-wide texture, row 2 is read from byte 2 * 1024 + 256 =
    /// 2304 and written at byte 256.
    /// </summary>
    private static byte[] PixelsOf(Sprite sprite)
    {
        RectF r = sprite.Region;
        var pixels = new byte[(int)r.Width * (int)r.Height * 4];
        int stride = sprite.Texture.Width * 4;
        for (int y = 0; y < (int)r.Height; y++)
        {
            Array.Copy(sprite.Texture.Pixels, (((int)r.Y + y) * stride) + ((int)r.X * 4), pixels, y * (int)r.Width * 4, (int)r.Width * 4);
        }

        return pixels;
    }

    private sealed class PixelsComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the hash agrees with Equals. Frames of one size all
        /// share a hash, which leaves Distinct to compare their contents.
        /// </summary>
        public int GetHashCode(byte[] obj) => obj.Length;
    }
}
