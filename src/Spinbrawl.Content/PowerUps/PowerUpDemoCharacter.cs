/*
 * Connects the power-up parts of a hand-built character in two steps. Create adds the components
 * and stores the pool and launch points; Start then finds the components and initializes them with
 * the character's state machine and factory. Shields and PowerUps therefore stay null until Start
 * has run, while Character is set as soon as Create returns.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Rings;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using GameFramework.Core.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// A hand-built character given the parts a collected power-up reaches: the power-up handler, the shield
/// manager, the villain's trap and the ring wallet, wired over the character's own machine once it has
/// started (its <see cref="HandBuiltCharacter"/> starts first, having been added first).
/// </summary>
public sealed class PowerUpDemoCharacter : Component
{
    private IPoolManager<SceneObject>? _pool;
    private Vector2[] _launchPoints = Array.Empty<Vector2>();

    public HandBuiltCharacter? Character { get; private set; }

    public CharacterShieldManager? Shields { get; private set; }

    public CharacterPowerUpHandler? PowerUps { get; private set; }

    public static PowerUpDemoCharacter Create(GameRuntime runtime, CharacterType kind, Vector2 position, Vector2 launch, IPoolManager<SceneObject> pool, Vector2[] launchPoints, Transform? parent = null)
    {
        HandBuiltCharacter built = HandBuiltCharacter.Create(runtime, kind, position, launch, parent);
        SceneObject root = built.SceneObject;
        // Start fetches these components with GetComponent and does not check for null, so they
        // have to be on the object before it runs.
        root.AddComponent<CharacterShieldManager>();
        root.AddComponent<CharacterPowerUpHandler>();
        root.AddComponent(new CharacterKorvaxTrap { MissileSpawnPositions = launchPoints });
        root.AddComponent<CharacterRingSystem>();
        PowerUpDemoCharacter demo = root.AddComponent<PowerUpDemoCharacter>();
        // Set after AddComponent returns, so they cannot be read while the component is being
        // added. Start depends on all three.
        demo.Character = built;
        demo._pool = pool;
        demo._launchPoints = launchPoints;
        return demo;
    }

    protected override void Start()
    {
        HandBuiltCharacter built = Character!;
        Shields = GetComponent<CharacterShieldManager>()!;
        PowerUps = GetComponent<CharacterPowerUpHandler>()!;
        var trap = GetComponent<CharacterKorvaxTrap>()!;
        trap.MissileSpawnPositions = _launchPoints;
        Shields.Initialize(built.StateMachine!, _pool!, built.Factory!, GetComponent<CharacterIdentity>()!);
        trap.Initialize(built.StateMachine, GetComponent<CharacterPhysics>(), _pool);
        GetComponent<CharacterRingSystem>()!.Initialize(_pool);
        // Create does not add this handler, so it must already be on the character's object;
        // otherwise the next call fails on null.
        var teleport = GetComponent<CharacterTeleportHandler>()!;
        teleport.Initialize(GetComponent<PhysicsTargetProvider>()!, Transform, built.Factory!, built.StateMachine!);
        // Comes last because it receives the shields, trap and teleport handler, each initialized
        // above.
        PowerUps.Initialize(Shields, GetComponent<CharacterSpeedModifier>(), trap, teleport);
    }
}
