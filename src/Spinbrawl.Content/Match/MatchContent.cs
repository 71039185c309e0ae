using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// What a match scene is made of, painted and described once and shared by every load: the kinds'
/// catalog, the character, tail, goal-sign, sparkle, shield, power-up and after-image templates, the audio
/// assets and the screen's art. Building it gives each kind its goal-sign controller.
/// </summary>
public sealed class MatchContent
{
    public const int Characters = 6;

    public MatchContent()
    {
        Catalog = CharacterCatalog.Shared;
        GoalSigns = new GoalSignTemplates(GoalSignArt.Paint());
        GoalSigns.AssignTo(Catalog.Database);
        Character = CharacterTemplate.Create();
        PippetTail = PippetTailTemplate.Create(Catalog.PippetTail);
        Combat = new CombatTemplates(new ShieldArt());
        GhostTrail = GhostTrailTemplate.Create();
        Screen = new PresentationArt();
    }

    public CharacterCatalog Catalog { get; }

    public GoalSignTemplates GoalSigns { get; }

    public ObjectTemplate Character { get; }

    public ObjectTemplate PippetTail { get; }

    public CombatTemplates Combat { get; }

    public ObjectTemplate GhostTrail { get; }

    public PresentationArt Screen { get; }

    /// <summary>The game's audio assets; the scenes share one, so every clip renders once.</summary>
    public GameAudio Audio { get; init; } = new();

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
        PowerUps.PowerUpTemplates.Shared.AddPools(config);
        return config;
    }

    private static void Add(PoolConfig config, PoolType type, ObjectTemplate template, int size) =>
        config.pools.Add(new PoolDefinition { type = type, template = template, initialSize = size });
}
