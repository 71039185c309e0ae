using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// Power-ups in the placeholder arena: the pools of the power-up objects and the shields, the touch
/// spawner (a click or tap drops a monitor where it lands) and the projectile spawner over the arena's
/// inner space, which waits for a fight to start. Characters that collect what drops are added by whoever
/// wants to watch them (<see cref="AddCharacters"/>), not by the arena: their pickups would sound over
/// the arena's own audio.
/// </summary>
public static class PowerUpArenaDemo
{
    public const string HolderName = "Power-Ups";
    public const string CharactersName = "Power-Up Characters";

    private static CombatTemplates? _shields;

    private static CombatTemplates Shields => _shields ??= new CombatTemplates(new ShieldArt());

    public static void Add(GameRuntime runtime, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        PowerUpTemplates templates = PowerUpTemplates.Shared;
        var config = new PoolConfig();
        templates.AddPools(config);
        Shields.AddPools(config);

        SceneObject holder = runtime.CreateObject(HolderName);
        PoolSystem pool = holder.AddComponent(new PoolSystem { poolConfig = config });
        PowerUpSpawners.Add(holder, pool, PowerUpSpawners.FindSceneCamera(runtime), layout.Inner);
    }

    /// <summary>The arena's power-up pools, once <see cref="Add"/> has run.</summary>
    public static PoolSystem? FindPool(GameRuntime runtime) =>
        runtime?.Scenes.ActiveScene.FindRoot(HolderName)?.GetComponent<PoolSystem>();

    /// <summary>
    /// Two characters rolling along the floor in the arena that <see cref="Add"/> furnished, each able to
    /// collect monitors: a power-up handler, a shield, the villain's trap (launched from the arena's upper
    /// corners) and a ring wallet.
    /// </summary>
    public static IReadOnlyList<PowerUpDemoCharacter> AddCharacters(GameRuntime runtime, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        PoolSystem pool = FindPool(runtime) ?? throw new InvalidOperationException("The arena has no power-up pools.");
        RectF inner = layout.Inner;
        Vector2[] launchPoints = MissileLaunchPoints.For(layout);
        float floor = inner.Y + CharacterSprites.BodyRadiusUnits + 0.05f;

        Transform holder = runtime.CreateObject(CharactersName).Transform;
        return new[]
        {
            PowerUpDemoCharacter.Create(runtime, CharacterType.Vantor, new Vector2(-9f, floor), new Vector2(1f, 0f), pool, launchPoints, holder),
            PowerUpDemoCharacter.Create(runtime, CharacterType.Lorra, new Vector2(9f, floor), new Vector2(-1f, 0f), pool, launchPoints, holder),
        };
    }
}
