/*
 * Provides the world in which monitor tests run: a headless host, databases filled with generated
 * sprites, and a recording pool that builds monitors and icons on demand. The constructor works in
 * a fixed order, since Runtime reads Host and the monitor template hands the two databases to each
 * monitor it builds. Tests take monitors through Monitor, add touching characters through Player,
 * and read the results from Pool, Sounds and the icon look-ups. Disposing the rig releases its
 * sound recorder.
 */
using System.Numerics;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// A weightless world with monitors, explosions and rising icons coming from a <see cref="RecordingPool"/>,
/// an icon per shield kind, and a life icon per character kind. Build it after the bus has been cleared.
/// </summary>
internal sealed class MonitorRig : IDisposable
{
    public const int FallingLayer = 11;

    /// <summary>
    /// Field initializers run before the constructor body, so the recorder exists before the host
    /// and the pool are set up.
    /// </summary>
    private readonly Heard<AudioEvent> _sounds = new();

    public MonitorRig(int seed = 12345)
    {
        // Host has to be assigned first: Runtime is only a view of it, and the next line already
        // goes through Runtime.
        Host = new HeadlessHost(seed);
        Runtime.Physics.Gravity = Vector2.Zero;
        // The layer is given its name here so that game code asking for "MonitorFalling" by name
        // gets the same number that tests compare with.
        Runtime.Physics.Layers.SetName(FallingLayer, "MonitorFalling");

        foreach (CharacterType type in Enum.GetValues<CharacterType>())
        {
            Characters.characters.Add(new CharacterData { Type = type, lifeIconSprite = NewSprite($"life-{type}") });
        }

        Characters.OnEnable(Runtime.Log);
        // Only these five kinds have data. For another kind, such as Korvax, the database finds
        // nothing, so Icon cannot be used with it.
        foreach (PowerUpType kind in new[] { PowerUpType.Aqua, PowerUpType.Flame, PowerUpType.Thunder, PowerUpType.GoldenShield, PowerUpType.NormalShield })
        {
            PowerUps.powerUps.Add(new PowerUpData { Type = kind, iconSprite = NewSprite($"icon-{kind}") });
        }

        PowerUps.OnEnable(Runtime.Log);
        // The templates are inactive, so a pooled object stays off until a test or the game
        // activates it, after it has been given its kind and place.
        Pool = new RecordingPool(Runtime)
            .With(PoolType.Explosion)
            .With(PoolType.PowerUpIcon, new ObjectTemplate("PowerUpIcon", BuildIcon, active: false))
            .With(PoolType.PowerUpMonitor, new ObjectTemplate("PowerUpMonitor", BuildMonitor, active: false));
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public RecordingPool Pool { get; }

    public CharacterDatabase Characters { get; } = new();

    public PowerUpDatabase PowerUps { get; } = new();

    /// <summary>
    /// The query is lazy: each enumeration reads the events recorded up to that moment, so it can
    /// be kept and read again after more frames.
    /// </summary>
    public IEnumerable<GameAudioEvent> Sounds => _sounds.Events.Select(s => s.Type);

    /// <summary>
    /// Each call makes a new sprite, so tests can tell kinds apart by instance although the sprites
    /// are equal in size.
    /// </summary>
    public static Sprite NewSprite(string name) => Sprite.FromTexture(new Texture(name, 4, 4), 4f);

    public Sprite Icon(PowerUpType kind) => PowerUps.Get(kind)!.iconSprite!;

    public Sprite LifeIcon(CharacterType type) => Characters.Get(type)!.lifeIconSprite!;

    /// <summary>A monitor of the kind taken from the pool, placed and activated as every route does.</summary>
    public PowerUpMonitor Monitor(PowerUpType kind, Vector2 at)
    {
        SceneObject obj = Pool.Get(PoolType.PowerUpMonitor)!;
        PowerUpMonitor monitor = obj.GetComponent<PowerUpMonitor>()!;
        // Kind and place are set before activation, so the monitor never spends an active moment
        // at an old position or with the kind of an earlier use.
        monitor.Initialize(kind);
        obj.Transform.Position = at;
        obj.SetActive(true);
        return monitor;
    }

    /// <summary>A still monitor in the given state.</summary>
    public PowerUpMonitor Monitor(PowerUpType kind, Vector2 at, PowerUpMonitor.State state)
    {
        PowerUpMonitor monitor = Monitor(kind, at);
        monitor.EnterState(state);
        // Velocity is cleared after EnterState, because entering a state may set the monitor
        // moving; the other order could leave it drifting.
        monitor.GetComponent<Rigidbody2D>()!.LinearVelocity = Vector2.Zero;
        return monitor;
    }

    /// <summary>A "Player" ball with an identity and, when asked, a power-up handler that writes down what it gets.</summary>
    public SceneObject Player(Vector2 at, CharacterType type = CharacterType.Lorra, bool identity = true, RecordingPowerUpHandler? handler = null)
    {
        SceneObject player = Runtime.CreateObject($"Player {type}");
        player.Tag = "Player";
        player.Transform.Position = at;
        player.AddComponent(new Rigidbody2D { GravityScale = 0f });
        player.AddComponent(new CircleCollider { Radius = 0.5f });
        if (identity)
        {
            player.AddComponent(new CharacterIdentity { type = type });
        }

        if (handler is not null)
        {
            player.AddComponent(handler);
        }

        return player;
    }

    public void Dispose() => _sounds.Dispose();

    private void BuildMonitor(SceneObject obj)
    {
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f, FixedRotation = true });
        obj.AddComponent(new BoxCollider { Size = Vector2.One });
        obj.AddComponent(new SpriteRenderer { Sprite = NewSprite("box") });
        // The icon sits on a child object and has its own renderer, so changing the picture leaves
        // the box sprite on the parent untouched while both move together.
        SceneObject screen = Runtime.CreateObject("Icon", obj.Transform);
        SpriteRenderer icon = screen.AddComponent<SpriteRenderer>();
        obj.AddComponent(new PowerUpMonitor { CharacterDatabase = Characters, PowerUpDatabase = PowerUps, IconRenderer = icon });
    }

    private static void BuildIcon(SceneObject obj)
    {
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent(new PowerUpAscendingIcon { Renderer = renderer });
    }
}
