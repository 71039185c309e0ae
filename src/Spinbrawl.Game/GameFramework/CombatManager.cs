using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Combat;
using GameFramework.Core.Combat.Rules;
using Spinbrawl.Engine.Core;

namespace GameFramework;

/// <summary>
/// The scene's one combat manager. Contacts register their events during the frame's physics steps;
/// after every Update of the frame it resolves them one at a time, in registration order, each context
/// filled just before its own resolution so that it sees what the resolutions before it changed. The
/// list is emptied after every frame. A second manager destroys its own object; a destroyed manager
/// counts as gone, and the next one to wake takes its place. In the steady state nothing is allocated:
/// the contacts' events come from the manager's own reused events, released after every frame, and
/// every resolution refills the one context, whose result is cleared right after the effects ran.
/// </summary>
public sealed class CombatManager : Component
{
    private readonly List<CombatEvent?> _eventsThisFrame = new();

    /// <summary>The first <see cref="_ownEventsTaken"/> are registered this frame; the rest are released.</summary>
    private readonly List<CombatEvent> _ownEvents = new();
    private int _ownEventsTaken;
    private CombatContext? _context;

    /// <summary>The live manager, or null (or a destroyed one) while there is none.</summary>
    public static CombatManager? Instance { get; private set; }

    /// <summary>True for a manager that is not destroyed and belongs to <paramref name="runtime"/>; one left by another runtime counts as gone.</summary>
    internal bool IsLiveIn(GameRuntime runtime) => !IsDestroyed && ReferenceEquals(Runtime, runtime);

    public CombatResolver Resolver { get; private set; } = null!;

    internal int PendingCount => _eventsThisFrame.Count;

    internal CombatEvent? GetPending(int index) => _eventsThisFrame[index];

    /// <summary>Appends to this frame's events; null is ignored.</summary>
    public void RegisterCombatEvent(CombatEvent? evt)
    {
        if (evt is not null)
        {
            _eventsThisFrame.Add(evt);
        }
    }

    /// <summary>Registers the contact of <paramref name="a"/> and <paramref name="b"/> as <c>new CombatEvent(a, b, normal)</c> would, in one of the manager's own events.</summary>
    internal void RegisterContact(CharacterCombatHandler a, CharacterCombatHandler b, Vector2 normal)
    {
        if (_ownEventsTaken == _ownEvents.Count)
        {
            _ownEvents.Add(new CombatEvent(a, b, normal));
        }
        else
        {
            _ownEvents[_ownEventsTaken].Set(a, b);
        }

        _eventsThisFrame.Add(_ownEvents[_ownEventsTaken++]);
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        if (Instance is not null && Instance.IsLiveIn(Runtime))
        {
            Runtime.Destroy(SceneObject);
            return;
        }

        Instance = this;
        Resolver = new CombatResolver(new ICombatRule[]
        {
            new ParryVsShieldRule(),
            new ParryVsNoneRule(),
            new ShieldMirrorRule(),
            new ShieldVsShieldRule(),
            new SkillClashRule(),
            new SkillVsShieldRule(),
            new SkillVsNoneRule(),
            new ShieldVsNoneRule(),
            new NoInteractionRule(),
        });
    }

    protected override void LateUpdate()
    {
        try
        {
            ProcessCombatEvents();
        }
        finally
        {
            // Also after a failed resolution: no event is ever resolved in two frames.
            _eventsThisFrame.Clear();
            for (int i = 0; i < _ownEventsTaken; i++)
            {
                _ownEvents[i].Release();
            }

            _ownEventsTaken = 0;
        }
    }

    private void ProcessCombatEvents()
    {
        for (int i = 0; i < _eventsThisFrame.Count; i++)
        {
            CombatEvent? evt = _eventsThisFrame[i];
            if (evt is null)
            {
                continue;
            }

            _context ??= new CombatContext(evt.Source, evt.Target);
            evt.Fill(_context);
            try
            {
                Resolver.Resolve(_context);
            }
            finally
            {
                _context.Result.Clear();
            }
        }
    }
}
