using Spinbrawl.Engine.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Copies Aether's contact reports into a queue and delivers them as enter, stay and exit callbacks
/// once the world is unlocked. Reports may arrive inside Aether's step or outside it (a fixture or
/// body removed); all wait in one queue, in the order they arose, and a delivery pass also delivers
/// whatever its own callbacks cause. Contacts that a filter change forbids end at once (see
/// <see cref="EndNow"/>); Aether's own later report of their end is then dropped.
/// Invariants: the queue is empty after <see cref="Flush"/> returns; a pair is in the ended-early
/// list from its early exit until Aether ends it or the step after, whichever comes first.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly GameRuntime _runtime;
    private readonly ContactEventQueue _events = new();
    private readonly List<(Fixture A, Fixture B)> _endedEarly = new();
    private int _stepEventsStart;
    private bool _flushing;

    public ContactDispatcher(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Marks where this step's reports start, so that a pair that began in it gets no stay yet.</summary>
    public void BeginStep() => _stepEventsStart = _events.Count;

    /// <summary>Queues the exit of a touching contact now, ahead of Aether (which ends it in its next step).</summary>
    public void EndNow(Contact contact)
    {
        if (IndexOfEndedEarly(contact.FixtureA, contact.FixtureB) >= 0)
        {
            return;
        }

        _endedEarly.Add((contact.FixtureA, contact.FixtureB));
        Queue(ContactEventKind.Exit, contact, withGeometry: false);
    }

    private int IndexOfEndedEarly(Fixture a, Fixture b)
    {
        for (int i = 0; i < _endedEarly.Count; i++)
        {
            (Fixture x, Fixture y) = _endedEarly[i];
            if ((ReferenceEquals(x, a) && ReferenceEquals(y, b)) || (ReferenceEquals(x, b) && ReferenceEquals(y, a)))
            {
                return i;
            }
        }

        return -1;
    }

    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider && contact.FixtureB.Tag is Collider)
        {
            Queue(ContactEventKind.Enter, contact, withGeometry: true);
        }

        return true;
    }

    public void OnEndContact(Contact contact)
    {
        int early = IndexOfEndedEarly(contact.FixtureA, contact.FixtureB);
        if (early >= 0)
        {
            _endedEarly.RemoveAt(early);
            return;
        }

        if (contact.FixtureA.Tag is Collider && contact.FixtureB.Tag is Collider)
        {
            Queue(ContactEventKind.Exit, contact, withGeometry: false);
        }
    }

    private void Queue(ContactEventKind kind, Contact contact, bool withGeometry)
    {
        Fixture fa = contact.FixtureA;
        Fixture fb = contact.FixtureB;
        var a = (Collider)fa.Tag;
        var b = (Collider)fb.Tag;
        var e = new ContactEvent
        {
            Kind = kind,
            IsTrigger = a.FixtureIsTrigger || b.FixtureIsTrigger,
            FixtureA = fa,
            FixtureB = fb,
            A = a,
            B = b,
            BodyObjectA = (fa.Body.Tag as Rigidbody2D)?.SceneObject,
            BodyObjectB = (fb.Body.Tag as Rigidbody2D)?.SceneObject,
        };

        if (withGeometry && !e.IsTrigger)
        {
            contact.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
            e.Normal = PhysicsWorld.FromAether(normal);
            e.PointCount = Math.Min(contact.Manifold.PointCount, 2);
            e.Point0 = PhysicsWorld.FromAether(points[0]);
            e.Point1 = PhysicsWorld.FromAether(points[1]);
        }

        _events.Add(e);
    }

    /// <summary>Queues a stay for every contact still touching that did not begin in this step.</summary>
    public void CollectStays(World world)
    {
        ContactListHead head = world.ContactList;
        for (Contact c = head.Next; !ReferenceEquals(c, head); c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b
                || (!c.Enabled && !a.FixtureIsTrigger && !b.FixtureIsTrigger))
            {
                continue;
            }

            int early = IndexOfEndedEarly(c.FixtureA, c.FixtureB);
            if (early >= 0)
            {
                // Its exit was delivered but the filter let it live after all: it begins again.
                _endedEarly.RemoveAt(early);
                Queue(ContactEventKind.Enter, c, withGeometry: true);
                continue;
            }

            if (!BeganThisStep(c.FixtureA, c.FixtureB))
            {
                Queue(ContactEventKind.Stay, c, withGeometry: true);
            }
        }

        _endedEarly.Clear();
    }

    private bool BeganThisStep(Fixture a, Fixture b)
    {
        for (int i = _stepEventsStart; i < _events.Count; i++)
        {
            ref readonly ContactEvent e = ref _events[i];
            if (e.Kind == ContactEventKind.Enter && e.IsPair(a, b))
            {
                return true;
            }
        }

        return false;
    }

    public void Flush()
    {
        if (_flushing)
        {
            return;
        }

        _flushing = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                ContactEvent e = _events[i];
                if (e.A.Serial <= e.B.Serial)
                {
                    Deliver(e.BodyObjectA, e.A.SceneObject, e, e.A, e.B, e.BodyObjectB ?? e.B.SceneObject, -e.Normal);
                    Deliver(e.BodyObjectB, e.B.SceneObject, e, e.B, e.A, e.BodyObjectA ?? e.A.SceneObject, e.Normal);
                }
                else
                {
                    Deliver(e.BodyObjectB, e.B.SceneObject, e, e.B, e.A, e.BodyObjectA ?? e.A.SceneObject, e.Normal);
                    Deliver(e.BodyObjectA, e.A.SceneObject, e, e.A, e.B, e.BodyObjectB ?? e.B.SceneObject, -e.Normal);
                }
            }
        }
        finally
        {
            _events.Clear();
            _flushing = false;
        }
    }

    private void Deliver(SceneObject? bodyObject, SceneObject colliderObject, in ContactEvent e, Collider self, Collider other, SceneObject otherObject, Vector2 normal)
    {
        var collision = new Collision(self, other, otherObject, normal, e.PointCount, e.Point0, e.Point1);
        DeliverTo(colliderObject, e, collision);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, colliderObject))
        {
            DeliverTo(bodyObject, e, collision);
        }
    }

    private void DeliverTo(SceneObject obj, in ContactEvent e, in Collision collision)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (!obj.ActiveInHierarchy)
            {
                return;
            }

            Component comp = obj.GetComponentAt(i);
            if (comp.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (e.IsTrigger)
                {
                    switch (e.Kind)
                    {
                        case ContactEventKind.Enter when comp is ITriggerEnterHandler h: h.OnTriggerEnter(collision.Other); break;
                        case ContactEventKind.Stay when comp is ITriggerStayHandler h: h.OnTriggerStay(collision.Other); break;
                        case ContactEventKind.Exit when comp is ITriggerExitHandler h: h.OnTriggerExit(collision.Other); break;
                    }
                }
                else
                {
                    switch (e.Kind)
                    {
                        case ContactEventKind.Enter when comp is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                        case ContactEventKind.Stay when comp is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
                        case ContactEventKind.Exit when comp is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
                    }
                }
            }
            catch (Exception ex)
            {
                _runtime.ReportException(comp, CallbackName(e), ex);
            }
        }
    }

    private static string CallbackName(in ContactEvent e) => (e.IsTrigger, e.Kind) switch
    {
        (true, ContactEventKind.Enter) => "OnTriggerEnter",
        (true, ContactEventKind.Stay) => "OnTriggerStay",
        (true, _) => "OnTriggerExit",
        (false, ContactEventKind.Enter) => "OnCollisionEnter",
        (false, ContactEventKind.Stay) => "OnCollisionStay",
        _ => "OnCollisionExit",
    };
}
