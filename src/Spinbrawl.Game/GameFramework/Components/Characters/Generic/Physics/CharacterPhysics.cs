using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Stats;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Physics;

/// <summary>
/// The character's body: wraps the <see cref="Rigidbody2D"/> of its own object behind
/// <see cref="ICharacterPhysics"/> and, every physics step, casts a short line down from the bottom of
/// the ground collider to tell whether the character stands on the ground. A character that struck
/// the ground during the step before counts as grounded too: a ball bouncing hard off the floor is
/// back out of the cast's reach by the next test, and the win state would never see it land. So does
/// a cast that starts inside the ground: a ball that has sunk into the floor (the step before its
/// contact is reported) or rests on it has the cast's start below the floor's top, and a line cast
/// finds no shape that holds its start, so one bounce would read as two landings.
/// The states read the answer once a frame, and a fast game runs several steps in one: the first test
/// of a frame replaces the answer and the frame's later tests can only add to it, so a landing in any
/// step of a frame is still there when the frame's states look.
/// Gravity scale, velocity, position and layer live in the body and the object and stay as the last
/// caller set them; the part keeps only the one saved velocity and the latest ground test.
/// A part whose object had no body when it woke does nothing and answers zero.
/// </summary>
public class CharacterPhysics : Component, ICharacterPhysics, ICollisionEnterHandler
{
    private const float DirectionDeadZone = 0.01f;

    /// <summary>Radius of the probe that asks whether the cast starts inside the ground, world units.</summary>
    private const float StartProbeRadius = 0.001f;

    /// <summary>Length of the ground cast, world units (editor-set).</summary>
    public float groundCheckDistance = 0.2f;

    /// <summary>The layers that count as ground (editor-set).</summary>
    public int groundLayer = LayerMasks.Nothing;

    private Rigidbody2D? _rb;

    // Looked up at wake and kept; nothing here reads it.
    private ICharacterMatchStats? _stats;
    private Collider? _groundCollider;
    private Vector2 _savedVelocity;

    /// <summary>Set when one of the character's colliders strikes the ground; read and cleared by the next ground test.</summary>
    private bool _struckGround;

    /// <summary>The frame of the latest ground test.</summary>
    private int _testFrame = -1;

    /// <summary>The ground shapes found at the cast's start; reused by every test.</summary>
    private readonly List<Collider> _groundAtStart = new();

    /// <summary>The collider whose bottom edge starts the ground cast (editor-set).</summary>
    public Collider? GroundCollider
    {
        get => _groundCollider;
        set => _groundCollider = value;
    }

    public virtual Vector3 Position
    {
        get
        {
            Vector2 p = GetPosition();
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public virtual float LinearVelocityX => GetVelocity().X;

    public virtual float LinearVelocityY => GetVelocity().Y;

    public bool IsGrounded { get; private set; }

    public virtual void SetPosition(Vector3 position) => _rb?.MovePosition(new Vector2(position.X, position.Y));

    public virtual void SetPosition(Vector2 position)
    {
        if (_rb is not null)
        {
            _rb.Position = position;
        }
    }

    public virtual Transform GetTransform() => Transform;

    public virtual Vector2 GetPosition() => _rb?.Position ?? Vector2.Zero;

    public virtual Vector2 GetVelocity() => _rb?.LinearVelocity ?? Vector2.Zero;

    public virtual void SetVelocity(Vector2 velocity)
    {
        if (_rb is not null)
        {
            _rb.LinearVelocity = velocity;
        }
    }

    public virtual void StopMovement() => SetVelocity(Vector2.Zero);

    public virtual void SetGravity(float gravity)
    {
        if (_rb is not null)
        {
            _rb.GravityScale = gravity;
        }
    }

    public virtual void SetSimulationActive(bool active)
    {
        if (_rb is not null)
        {
            _rb.Simulated = active;
        }
    }

    public virtual float GetHorizontalDirection()
    {
        float vx = LinearVelocityX;
        if (MathF.Abs(vx) < DirectionDeadZone)
        {
            return 0f;
        }

        return vx > 0f ? 1f : -1f;
    }

    /// <summary>Puts this object (not its children) on the named layer; an unknown name is logged and changes nothing.</summary>
    public virtual void SetCollisionLayer(string layerName)
    {
        int layer = Runtime.Physics.Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Warning($"[CharacterPhysics] Unknown collision layer \"{layerName}\" on {Name}; the layer stays {Runtime.Physics.Layers.LayerToName(SceneObject.Layer)}.");
            return;
        }

        SceneObject.Layer = layer;
    }

    public virtual Vector2 GetSavedVelocity() => _savedVelocity;

    public virtual void SaveVelocity() => _savedVelocity = GetVelocity();

    public virtual void RestoreVelocity() => SetVelocity(_savedVelocity);

    protected override void Awake()
    {
        _stats = GetComponent<ICharacterMatchStats>();
        _rb = GetComponent<Rigidbody2D>() ?? throw new NullReferenceException("Missing " + nameof(Rigidbody2D));
    }

    protected override void FixedUpdate()
    {
        if (_groundCollider is null)
        {
            return;
        }

        RectF bounds = _groundCollider.Bounds;
        var origin = new Vector2(bounds.Center.X, bounds.Y);
        bool grounded = _struckGround
            || Runtime.Physics.Raycast(origin, new Vector2(0f, -1f), groundCheckDistance, groundLayer, out _)
            || StartsInsideGround(origin);
        _struckGround = false;
        int frame = Time.FrameCount;
        IsGrounded = grounded || (frame == _testFrame && IsGrounded);
        _testFrame = frame;
    }

    /// <summary>
    /// Whether the cast's start lies inside a solid ground shape (the ray ignores shapes it starts in). A
    /// trigger on the ground layer, such as the death zone under the floor, is no ground to stand on.
    /// </summary>
    private bool StartsInsideGround(Vector2 origin)
    {
        int count = Runtime.Physics.OverlapCircle(origin, StartProbeRadius, groundLayer, _groundAtStart);
        for (int i = 0; i < count; i++)
        {
            if (!_groundAtStart[i].IsTrigger)
            {
                return true;
            }
        }

        return false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if ((groundLayer & LayerMasks.Of(collision.Other.SceneObject.Layer)) != 0)
        {
            _struckGround = true;
        }
    }
}
