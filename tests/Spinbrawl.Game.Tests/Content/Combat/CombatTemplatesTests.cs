/*
 * Checks the pooled shield and parry visuals. Each case takes its template out of a fresh pool
 * configuration, makes a copy in a headless host and steps once before looking at its animator and
 * sprite. The ring's colour is judged by sampling one pixel and sorting it into a named family, so
 * small changes of shade do not break the test.
 */
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Combat;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Content.Combat;

public sealed class CombatTemplatesTests
{
    private static readonly CombatTemplates Templates = TestContent.Library.Combat;

    [Theory]
    [InlineData(PoolType.FlameShield, "red")]
    [InlineData(PoolType.AquaShield, "blue")]
    [InlineData(PoolType.ThunderShield, "yellow")]
    [InlineData(PoolType.NormalShield, "white")]
    [InlineData(PoolType.NormalShieldGrey, "grey")]
    [InlineData(PoolType.GoldenShield, "gold")]
    [InlineData(PoolType.ParryVisual, null)]
    public void EachPooledVisualIsAnIdlingRingInItsColours(PoolType type, string? ringColour)
    {
        var config = new PoolConfig();
        Templates.AddPools(config);
        PoolDefinition definition = Assert.Single(config.pools, d => d.type == type);
        Assert.Equal(type.ToString(), definition.template!.Name);

        var host = new HeadlessHost();
        SceneObject copy = host.Runtime.Instantiate(definition.template);
        host.Step();

        // A sprite and its animator, nothing else: no collider of its own.
        Assert.Equal(2, copy.ComponentCount);
        // The renderer has to be the first component, so the order in which the template adds its
        // parts matters.
        Sprite sprite = Assert.IsType<SpriteRenderer>(copy.GetComponentAt(0)).Sprite!;
        Assert.True(copy.GetComponent<Animator>()!.IsInState(CombatTemplates.IdleState));
        if (ringColour is not null)
        {
            Assert.Equal(ringColour, Family(RingPixel(sprite)));
        }
    }

    /// <summary>A pixel inside the ring band, right of the centre.</summary>
    private static Color RingPixel(Sprite sprite)
    {
        int x = (int)(sprite.Region.X + (sprite.Region.Width * 0.5f) + 59f);
        int y = (int)(sprite.Region.Y + (sprite.Region.Height * 0.5f));
        // Converts texture coordinates to a byte index at four bytes a pixel. In a 128-wide region
        // at X 0 the sample lies at x = 64 + 59 = 123.
        int i = ((y * sprite.Texture.Width) + x) * 4;
        byte[] px = sprite.Texture.Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    private static string Family(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        // The first matching arm wins, so white and grey are ruled out before any hue. Yellow and
        // gold differ by green: (1, 0.8, 0.2) is yellow and (1, 0.6, 0.2) is gold. Green between
        // 0.72 and 0.76 fits neither and comes back as unnamed, which fails with the colour in the
        // message.
        return c switch
        {
            _ when min > 0.85f => "white",
            _ when max - min < 0.12f => "grey",
            _ when c.B > c.R + 0.2f => "blue",
            _ when c.R > 0.8f && c.G < 0.5f && c.B < 0.3f => "red",
            _ when c.R > 0.85f && c.G > 0.76f && c.B < 0.5f => "yellow",
            _ when c.R > 0.8f && c.G is > 0.5f and < 0.72f && c.B < 0.3f => "gold",
            _ => $"unnamed {c}",
        };
    }
}
