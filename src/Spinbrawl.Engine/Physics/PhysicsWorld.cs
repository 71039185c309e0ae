using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// The runtime's 2D physics, simulated by Aether.Physics2D in world units, y up. Each fixed step
/// (after every FixedUpdate) the world: places bodies whose transforms were moved by code, starts
/// the queued <see cref="Rigidbody2D.MovePosition"/> moves, applies each dynamic body's scaled
/// gravity, steps Aether (in substeps, so that no body that can meet anything travels more than 0.75
/// units in one: Aether caps it at 2, and speeds up to 200 units/s and beyond stay exact), lands the
/// moved bodies exactly on their targets, writes bodies back to their transforms, and then delivers
/// the contact callbacks that the step produced.
/// Only bodies that can meet something size the substeps: a body none of whose colliders is on a layer
/// with a partner in the collision matrix, or one far outside the fixed part of the world (see
/// <see cref="ReachMargin"/>), is still simulated but no longer splits the step, so a body falling for
/// ever cannot keep every step at its most expensive. Such a body moves at most 2 units a substep.
/// Contacts: Aether reports them inside its step, while it is locked; the world copies each into a
/// queue and delivers enter, stay and exit (collisions and triggers) after the step, never while
/// Aether is locked. Contacts that end outside the step (a collider disabled, a body removed, a layer
/// changed) are queued at once, and those that arise while the queue is delivered are delivered in
/// the same pass. Each event goes first to the older collider's side (the one that entered the world
/// first), on that side first to the collider's object, then to its body's object. Nothing is
/// delivered to a component whose object is inactive or destroyed.
/// Queries filter by a layer mask and list colliders in the order they first entered the world.
/// Triggers are plain fixtures whose contacts are never solved (see <see cref="OnPreSolve"/>). A body
/// or collider that leaves the world keeps its Aether objects for its return, so pooled objects come
/// and go without allocating.
/// Invariants: every enabled body is in the body list with its Aether body set, every collider in the
/// world is in the collider list with its fixture set, and outside <see cref="Step"/> Aether is unlocked.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Longest distance a body may travel in one Aether step before the step is split. Contacts are
    /// discrete: a mover is stopped on the near side of an obstacle as long as it cannot get past
    /// the middle of their overlap in one substep, that is while the two are together at least twice
    /// this wide along the motion (a ball of radius 0.5 against a wall 1 unit thick).
    /// </summary>
    private const float MaxTravelPerSubstep = 0.75f;
    private const int MaxSubsteps = 32;

    /// <summary>
    /// How far beyond the box around the fixed colliders a body still counts as inside the world, at
    /// least: the margin is this or twice the box's longer side, whichever is larger. Anything that comes
    /// back from out there crosses the margin in many steps, so it splits them again long before it
    /// can reach anything.
    /// </summary>
    private const float ReachMargin = 50f;

    private readonly GameRuntime _runtime;
    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _scratch = new();
    private readonly ContactDispatcher _contacts;
    private readonly PhysicsQueries _queries;
    private int _nextSerial;

    /// <summary>
    /// The reach (see <see cref="TryGetReach"/>) as last worked out, kept until a fixed collider joins or
    /// leaves the world, moves, changes shape or layer filter, or a static body moves or changes type.
    /// </summary>
    private bool _reachKnown;
    private bool _bounded;
    private RectF _reach;

    internal PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        _world = new World(new AetherVector2(0f, 0f));
        _contacts = new ContactDispatcher(runtime);
        _queries = new PhysicsQueries(_world);
        _world.ContactManager.BeginContact = _contacts.OnBeginContact;
        _world.ContactManager.EndContact = _contacts.OnEndContact;
        _world.ContactManager.PreSolve = OnPreSolve;
        Layers = new CollisionLayers();
        Layers.Changed += RefilterAll;
        runtime.Objects.LayerChanged += OnLayerChanged;
    }

    /// <summary>World gravity in units per second squared; each dynamic body gets it times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Layer names and the collision matrix.</summary>
    public CollisionLayers Layers { get; }

    /// <summary>Number of Aether steps the last fixed step was split into.</summary>
    public int LastSubstepCount { get; private set; }

    /// <summary>Aether steps taken since the world was made, over every fixed step.</summary>
    public long TotalSubstepCount { get; private set; }

    /// <summary>
    /// The first collider that the line from <paramref name="origin"/> along <paramref name="direction"/>
    /// meets within <paramref name="distance"/>, on the layers of <paramref name="layerMask"/>. Colliders
    /// that contain the origin are not met. Of two met at the same distance, the older one wins.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit hit) =>
        _queries.Raycast(origin, direction, distance, layerMask, out hit);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on the layers of
    /// <paramref name="layerMask"/> whose shape overlaps the circle, oldest first; returns the count.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results) =>
        _queries.OverlapCircle(center, radius, layerMask, results);

    /// <summary>
    /// As <see cref="OverlapCircle"/>, for a box of <paramref name="size"/> centred on
    /// <paramref name="center"/> and turned by <paramref name="angle"/> degrees.
    /// </summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask, List<Collider> results) =>
        _queries.OverlapBox(center, size, angle, layerMask, results);

    internal static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 FromAether(AetherVector2 v) => new(v.X, v.Y);

    internal void Step(float dt)
    {
        _contacts.BeginStep();
        SyncFromTransforms();

        bool bounded = TryGetReach(out RectF reach);
        float travel = 0f;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D rb = _bodies[i];
            Body body = rb.Body!;
            if (rb.HasPendingMove && body.BodyType != BodyType.Static)
            {
                rb.VelocityBeforeMove = FromAether(body.LinearVelocity);
                body.LinearVelocity = ToAether((rb.PendingMove - FromAether(body.Position)) / dt);
            }

            if (body.BodyType != BodyType.Static && body.Enabled && CanMeetAnything(rb)
                && (!bounded || reach.Contains(FromAether(body.Position))))
            {
                travel = MathF.Max(travel, body.LinearVelocity.Length() * dt);
            }
        }

        int substeps = Math.Clamp((int)MathF.Ceiling(travel / MaxTravelPerSubstep), 1, MaxSubsteps);
        LastSubstepCount = substeps;
        TotalSubstepCount += substeps;
        float h = dt / substeps;
        for (int s = 0; s < substeps; s++)
        {
            ApplyGravity();
            _world.Step(h);
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D rb = _bodies[i];
            if (!rb.HasPendingMove)
            {
                continue;
            }

            rb.HasPendingMove = false;
            Body body = rb.Body!;
            if (body.BodyType != BodyType.Static)
            {
                body.LinearVelocity = ToAether(rb.VelocityBeforeMove);
            }

            body.SetTransform(ToAether(rb.PendingMove), body.Rotation);
        }

        SyncToTransforms();
        _contacts.CollectStays(_world);
        _contacts.Flush();
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body is not null)
        {
            return;
        }

        Core.Transform t = rb.Transform;
        Body? body = rb.KeptBody;
        if (body is null)
        {
            body = _world.CreateBody(ToAether(t.Position), t.Rotation * Angles.Deg2Rad, BodyType.Dynamic);
            rb.KeptBody = body;
        }
        else
        {
            _world.Add(body);
            body.SetTransform(ToAether(t.Position), t.Rotation * Angles.Deg2Rad);
        }

        rb.Configure(body);
        rb.SyncedPosition = t.Position;
        rb.SyncedRotation = t.Rotation;
        _bodies.Add(rb);

        // Colliders that came alive before this body joined the world as fixed ones: move them over.
        _scratch.Clear();
        rb.SceneObject.GetComponentsInChildren(_scratch, includeInactive: true);
        for (int i = 0; i < _scratch.Count; i++)
        {
            Collider c = _scratch[i];
            if (c.Fixture is not null && ReferenceEquals(NearestBody(c), rb) && !ReferenceEquals(c.Attached, rb))
            {
                DetachCollider(c);
                AttachCollider(c);
            }
        }

        _scratch.Clear();
    }

    /// <summary>
    /// Takes the body out of the world and keeps it, bare, for the next time the component is enabled.
    /// Disabling it first ends every contact it has (exits queued at once, in Aether's order); its
    /// fixtures then come off without touching anything and stay with their colliders.
    /// </summary>
    internal void RemoveBody(Rigidbody2D rb)
    {
        Body? body = rb.Body;
        if (body is null)
        {
            return;
        }

        _bodies.Remove(rb);
        if (body.BodyType == BodyType.Static && rb.Colliders.Count > 0)
        {
            _reachKnown = false;
        }

        _scratch.Clear();
        _scratch.AddRange(rb.Colliders);
        body.Enabled = false;
        for (int i = 0; i < _scratch.Count; i++)
        {
            Collider c = _scratch[i];
            body.Remove(c.Fixture!);
            c.Fixture = null;
            c.Attached = null;
            _colliders.Remove(c);
        }

        _world.Remove(body);
        rb.Colliders.Clear();
        rb.Body = null;
        rb.HasPendingMove = false;

        // Colliders that stay alive without their body become fixed ones.
        for (int i = 0; i < _scratch.Count; i++)
        {
            Collider c = _scratch[i];
            if (c.IsActiveAndEnabled && c.SceneObject.ActiveInHierarchy)
            {
                AttachCollider(c);
            }
        }

        _scratch.Clear();
    }

    internal void AttachCollider(Collider c)
    {
        if (c.Fixture is not null || c.IsDestroyed)
        {
            return;
        }

        if (c.Serial < 0)
        {
            c.Serial = _nextSerial++;
        }

        Rigidbody2D? rb = NearestBody(c);
        Body body;
        Vector2 localCenter;
        float localAngle;
        Core.Transform ct = c.Transform;
        if (rb is not null)
        {
            body = rb.Body!;
            Core.Transform bt = rb.Transform;
            localCenter = Angles.Rotate(c.WorldCenter - bt.Position, -bt.Rotation);
            localAngle = (ct.Rotation - bt.Rotation) * Angles.Deg2Rad;
        }
        else
        {
            body = TakeOwnBody(c, ct);
            localCenter = c.Offset;
            localAngle = 0f;
        }

        Fixture f = c.TakeFixture(localCenter, localAngle);
        c.FixtureIsTrigger = c.IsTrigger;
        body.Add(f);
        ApplyFilter(f, c.SceneObject.Layer);
        c.Fixture = f;
        c.Attached = rb;
        ApplyMaterial(c);
        _colliders.Add(c);
        if (rb is not null)
        {
            rb.Colliders.Add(c);
            rb.ApplyMass();
        }

        if (IsFixed(c))
        {
            _reachKnown = false;
        }
    }

    /// <summary>Takes the collider's fixture out of the world and keeps it (and a fixed collider's own body); its contacts end at once.</summary>
    internal void DetachCollider(Collider c)
    {
        Fixture? f = c.Fixture;
        if (f is null)
        {
            return;
        }

        Rigidbody2D? rb = c.Attached;
        if (IsFixed(c))
        {
            _reachKnown = false;
        }

        Body body = f.Body;
        body.Remove(f);
        if (c.OwnBody is not null)
        {
            c.OwnBody = null;
            _world.Remove(body);
        }

        c.Fixture = null;
        c.Attached = null;
        _colliders.Remove(c);
        if (rb is not null)
        {
            rb.Colliders.Remove(c);
            rb.ApplyMass();
        }
    }

    /// <summary>The static body that holds a fixed collider at its transform: the kept one, or a new one the first time.</summary>
    private Body TakeOwnBody(Collider c, Core.Transform ct)
    {
        Body? own = c.KeptOwnBody;
        if (own is null)
        {
            own = _world.CreateBody(ToAether(ct.Position), ct.Rotation * Angles.Deg2Rad, BodyType.Static);
            own.IgnoreCCD = true;
            c.KeptOwnBody = own;
        }
        else
        {
            _world.Add(own);
            own.SetTransform(ToAether(ct.Position), ct.Rotation * Angles.Deg2Rad);
        }

        c.OwnBody = own;
        c.SyncedPosition = ct.Position;
        c.SyncedRotation = ct.Rotation;
        return own;
    }

    internal void PlaceBody(Rigidbody2D rb)
    {
        Core.Transform t = rb.Transform;
        if (rb.Body!.BodyType == BodyType.Static)
        {
            _reachKnown = false;
        }

        rb.Body!.SetTransform(ToAether(t.Position), t.Rotation * Angles.Deg2Rad);
        rb.SyncedPosition = t.Position;
        rb.SyncedRotation = t.Rotation;
    }

    /// <summary>Puts the collider's material into its fixture and into every contact the fixture has.</summary>
    internal static void ApplyMaterial(Collider c)
    {
        Fixture f = c.Fixture!;
        PhysicsMaterial? m = c.Material;
        f.Friction = m?.Friction ?? PhysicsMaterial.DefaultFriction;
        f.Restitution = m?.Bounciness ?? 0f;
        for (ContactEdge? e = f.Body.ContactList; e is not null; e = e.Next)
        {
            Contact contact = e.Contact;
            if (ReferenceEquals(contact.FixtureA, f) || ReferenceEquals(contact.FixtureB, f))
            {
                contact.ResetFriction();
                contact.ResetRestitution();
            }
        }
    }

    private static Rigidbody2D? NearestBody(Collider c)
    {
        for (Core.Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            Rigidbody2D? rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb is not null)
            {
                return rb.Body is not null ? rb : null;
            }
        }

        return null;
    }

    /// <summary>True when one of the body's colliders is on a layer that meets some layer.</summary>
    private static bool CanMeetAnything(Rigidbody2D rb)
    {
        List<Collider> colliders = rb.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Fixture!.CollidesWith != Category.None)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The box around every fixed collider that can meet something (those of static bodies included),
    /// grown by the reach margin on every side; false while there is none, and then every body counts.
    /// Worked out again only after something it depends on changed (see <see cref="_reachKnown"/>).
    /// </summary>
    private bool TryGetReach(out RectF reach)
    {
        if (!_reachKnown)
        {
            _bounded = ComputeReach(out _reach);
            _reachKnown = true;
        }

        reach = _reach;
        return _bounded;
    }

    /// <summary>Tells the world that a body changed type (a static body's colliders count towards the reach).</summary>
    internal void BodyTypeChanged() => _reachKnown = false;

    private static bool IsFixed(Collider c) => c.OwnBody is not null || c.Attached?.Body?.BodyType == BodyType.Static;

    private bool ComputeReach(out RectF reach)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (!IsFixed(c) || c.Fixture!.CollidesWith == Category.None)
            {
                continue;
            }

            RectF b = c.Bounds;
            minX = MathF.Min(minX, b.X);
            minY = MathF.Min(minY, b.Y);
            maxX = MathF.Max(maxX, b.X + b.Width);
            maxY = MathF.Max(maxY, b.Y + b.Height);
        }

        if (minX > maxX)
        {
            reach = default;
            return false;
        }

        float margin = MathF.Max(ReachMargin, 2f * MathF.Max(maxX - minX, maxY - minY));
        reach = new RectF(minX - margin, minY - margin, maxX - minX + (2f * margin), maxY - minY + (2f * margin));
        return true;
    }

    private static bool ShouldCollide(Fixture a, Fixture b) =>
        (a.CollidesWith & b.CollisionCategories) != Category.None &&
        (a.CollisionCategories & b.CollidesWith) != Category.None;

    /// <summary>
    /// Triggers are ordinary fixtures whose contacts are switched off before Aether solves them, each
    /// time it updates them: they overlap without pushing, and their overlap is found by the same
    /// manifold routines as any contact (Aether's own sensor test builds vertex lists on every update).
    /// </summary>
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { FixtureIsTrigger: true } || contact.FixtureB.Tag is Collider { FixtureIsTrigger: true })
        {
            contact.Enabled = false;
        }
    }

    private void OnLayerChanged(SceneObject obj)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is Collider { Fixture: not null } c)
            {
                ApplyFilter(c);
            }
        }
    }

    private void RefilterAll()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            ApplyFilter(_colliders[i]);
        }
    }

    /// <summary>
    /// Gives the fixture its layer's category and mask. Touching contacts that the new filter
    /// forbids end now (Aether would only end them inside the next step); Aether's own end of
    /// them later is then ignored.
    /// </summary>
    private void ApplyFilter(Collider c)
    {
        Fixture f = c.Fixture!;
        ApplyFilter(f, c.SceneObject.Layer);
        for (ContactEdge? e = f.Body.ContactList; e is not null; e = e.Next)
        {
            Contact contact = e.Contact;
            if ((ReferenceEquals(contact.FixtureA, f) || ReferenceEquals(contact.FixtureB, f)) &&
                contact.IsTouching && !ShouldCollide(contact.FixtureA, contact.FixtureB))
            {
                _contacts.EndNow(contact);
            }
        }
    }

    /// <summary>Gives a fixture the category and mask of a layer (changing them on a fixture in the world refilters its contacts).</summary>
    private void ApplyFilter(Fixture f, int layer)
    {
        var category = (Category)LayerMasks.Of(layer);
        var mask = (Category)Layers.CollisionMaskOf(layer);
        if (f.CollisionCategories != category)
        {
            f.CollisionCategories = category;
        }

        if (f.CollidesWith != mask)
        {
            f.CollidesWith = mask;
            _reachKnown = false;
        }
    }

    private void SyncFromTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D rb = _bodies[i];
            Core.Transform t = rb.Transform;
            if (t.Position != rb.SyncedPosition || t.Rotation != rb.SyncedRotation)
            {
                PlaceBody(rb);
            }
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            Body? own = c.OwnBody;
            if (own is null)
            {
                continue;
            }

            Core.Transform t = c.Transform;
            if (t.Position != c.SyncedPosition || t.Rotation != c.SyncedRotation)
            {
                _reachKnown = false;
                own.SetTransform(ToAether(t.Position), t.Rotation * Angles.Deg2Rad);
                c.SyncedPosition = t.Position;
                c.SyncedRotation = t.Rotation;
            }
        }
    }

    private void SyncToTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D rb = _bodies[i];
            Body body = rb.Body!;
            if (body.BodyType == BodyType.Static || !body.Enabled)
            {
                continue;
            }

            Core.Transform t = rb.Transform;
            t.Position = FromAether(body.Position);
            t.Rotation = body.Rotation * Angles.Rad2Deg;
            rb.SyncedPosition = t.Position;
            rb.SyncedRotation = t.Rotation;
        }
    }

    private void ApplyGravity()
    {
        AetherVector2 g = ToAether(Gravity);
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D rb = _bodies[i];
            Body body = rb.Body!;
            if (rb.GravityScale != 0f && body.BodyType == BodyType.Dynamic && body.Enabled)
            {
                body.ApplyForce(g * (rb.GravityScale * body.Mass));
            }
        }
    }

}
