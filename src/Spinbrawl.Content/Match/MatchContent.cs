using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// What a match scene is made of, shared by every load: the kinds' catalog, the goal-sign, sparkle,
/// shield, power-up, star and carrier templates and the screen's art from the <see cref="ContentLibrary"/>, the
/// character, tail and after-image templates of this arena, and the audio assets.
/// </summary>
public sealed class MatchContent
{
    public const int Characters = 6;

    /// <summary>The content of a match played in <paramref name="arena"/>, whose missile launch points the character template's trap takes.</summary>
    internal MatchContent(ArenaLayout arena, ContentLibrary library, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(arena);
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(audio);
        Audio = audio;
        Catalog = library.Characters;
        GoalSigns = library.GoalSigns;
        Combat = library.Combat;
        PowerUps = library.PowerUps;
        Stars = library.Stars;
        Carriers = library.Carriers;
        Screen = library.Screen;
        Character = CharacterTemplate.Create(MissileLaunchPoints.For(arena));
        PippetTail = PippetTailTemplate.Create(Catalog.PippetTail);
        GhostTrail = GhostTrailTemplate.Create();
    }

    public CharacterCatalog Catalog { get; }

    public GoalSignTemplates GoalSigns { get; }

    public ObjectTemplate Character { get; }

    public ObjectTemplate PippetTail { get; }

    public CombatTemplates Combat { get; }

    public PowerUpTemplates PowerUps { get; }

    public StarTemplates Stars { get; }

    public CarrierTemplates Carriers { get; }

    public ObjectTemplate GhostTrail { get; }

    public PresentationArt Screen { get; }

    /// <summary>The game's audio assets; the scenes share one, so every clip renders once.</summary>
    public GameAudio Audio { get; }

    /// <summary>Every pooled kind a match uses, with room for six characters from the start.</summary>
    public PoolConfig CreatePoolConfig()
    {
        var config = new PoolConfig();
        Add(config, PoolType.Character, Character, Characters);
        Add(config, PoolType.PippetTail, PippetTail, 1);
        Add(config, PoolType.GoalSign, GoalSigns.Sign, 1);
        Add(config, PoolType.GoalSignEffect, GoalSigns.Sparkle, 8);
        Add(config, PoolType.GhostTrail, GhostTrail, 12);
        Combat.AddPools(config);
        PowerUps.AddPools(config);
        Carriers.AddPools(config);
        return config;
    }

    private static void Add(PoolConfig config, PoolType type, ObjectTemplate template, int size) =>
        config.pools.Add(new PoolDefinition { type = type, template = template, initialSize = size });
}
