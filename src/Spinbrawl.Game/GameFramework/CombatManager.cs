using GameFramework.Core.Combat;
using GameFramework.Core.Combat.Rules;
using Spinbrawl.Engine.Core;

namespace GameFramework;

/// <summary>
/// The scene's one combat manager. Contacts register their events during the frame's physics steps;
/// after every Update of the frame it resolves them one at a time, in registration order, each context
/// built just before its own resolution so that it sees what the resolutions before it changed. The
/// list is emptied after every frame. A second manager destroys its own object; a destroyed manager
/// counts as gone, and the next one to wake takes its place.
/// </summary>
public sealed class CombatManager : Component
{
    private readonly List<CombatEvent?> _eventsThisFrame = new();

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
        }
    }

    private void ProcessCombatEvents()
    {
        for (int i = 0; i < _eventsThisFrame.Count; i++)
        {
            CombatEvent? evt = _eventsThisFrame[i];
            if (evt is not null)
            {
                Resolver.Resolve(evt.ToContext());
            }
        }
    }
}
