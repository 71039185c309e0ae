using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;

namespace GameFramework;

/// <summary>
/// One registered contact of a pair. The parry and invulnerability parts are captured at contact time;
/// shields, attacks and the parts' flags are read when <see cref="ToContext"/> builds the context, at
/// resolution. Invariant: <c>_a</c> is the side with the smaller instance number (the Source). The
/// manager reuses its own events: each is set afresh when registered and released, holding no
/// character, once its frame's events are resolved.
/// </summary>
public sealed class CombatEvent
{
    private CharacterCombatHandler? _a;
    private CharacterCombatHandler? _b;
    private IParryable? _parryA;
    private IParryable? _parryB;
    private IInvulnerabilityHandler? _sourceInvulnerability;
    private IInvulnerabilityHandler? _targetInvulnerability;

    /// <param name="normal">The contact's normal; taken and not kept.</param>
    public CombatEvent(CharacterCombatHandler a, CharacterCombatHandler b, Vector2 normal)
    {
        Set(a, b);
    }

    internal CharacterCombatHandler Source => _a!;

    internal CharacterCombatHandler Target => _b!;

    public CombatContext ToContext()
    {
        var ctx = new CombatContext(Source, Target);
        Fill(ctx);
        return ctx;
    }

    /// <summary>Makes this the contact of <paramref name="a"/> and <paramref name="b"/>, exactly as the constructor would.</summary>
    internal void Set(CharacterCombatHandler a, CharacterCombatHandler b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int idA = a.GetComponentInParent<ICharacterIdentity>()?.InstanceId ?? 0;
        int idB = b.GetComponentInParent<ICharacterIdentity>()?.InstanceId ?? 0;

        // Equal numbers put b first.
        (_a, _b) = idA < idB ? (a, b) : (b, a);
        _parryA = _a.FindPart<IParryable>();
        _parryB = _b.FindPart<IParryable>();
        _sourceInvulnerability = _a.FindPart<IInvulnerabilityHandler>();
        _targetInvulnerability = _b.FindPart<IInvulnerabilityHandler>();
    }

    /// <summary>Drops every reference; the event is unusable until set again.</summary>
    internal void Release()
    {
        _a = null;
        _b = null;
        _parryA = null;
        _parryB = null;
        _sourceInvulnerability = null;
        _targetInvulnerability = null;
    }

    /// <summary>Turns <paramref name="ctx"/> into this contact as it stands now, as if it were new.</summary>
    internal void Fill(CombatContext ctx)
    {
        ctx.Reuse(Source, Target);
        ctx.SourceDefense = MapDefense(Source);
        ctx.TargetDefense = MapDefense(Target);
        ctx.SourceAttack = ResolveAttack(Source);
        ctx.TargetAttack = ResolveAttack(Target);
        ctx.SourceParry = _parryA;
        ctx.TargetParry = _parryB;
        ctx.SourceInvulnerability = _sourceInvulnerability;
        ctx.TargetInvulnerability = _targetInvulnerability;
    }

    private static DefenseType MapDefense(CharacterCombatHandler character) =>
        ShieldDefense.Of(character.FindPart<IShieldHolder>()?.CurrentShieldType ?? PowerUpType.None);

    private static AttackData ResolveAttack(CharacterCombatHandler character) =>
        character.FindPart<IAttackProvider>()?.GetAttack() ?? default;
}
