using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;

namespace GameFramework;

/// <summary>
/// One registered contact of a pair. The parry and invulnerability parts are captured at contact time;
/// shields, attacks and the parts' flags are read when <see cref="ToContext"/> builds the context, at
/// resolution. Invariant: <c>_a</c> is the side with the smaller instance number (the Source).
/// </summary>
public sealed class CombatEvent
{
    private readonly CharacterCombatHandler _a;
    private readonly CharacterCombatHandler _b;
    private readonly IParryable? _parryA;
    private readonly IParryable? _parryB;
    private readonly IInvulnerabilityHandler? _sourceInvulnerability;
    private readonly IInvulnerabilityHandler? _targetInvulnerability;

    /// <param name="normal">The contact's normal; taken and not kept.</param>
    public CombatEvent(CharacterCombatHandler a, CharacterCombatHandler b, Vector2 normal)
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

    internal CharacterCombatHandler Source => _a;

    internal CharacterCombatHandler Target => _b;

    public CombatContext ToContext() =>
        new(_a, _b)
        {
            SourceDefense = MapDefense(_a),
            TargetDefense = MapDefense(_b),
            SourceAttack = ResolveAttack(_a),
            TargetAttack = ResolveAttack(_b),
            SourceParry = _parryA,
            TargetParry = _parryB,
            SourceInvulnerability = _sourceInvulnerability,
            TargetInvulnerability = _targetInvulnerability,
        };

    private static DefenseType MapDefense(CharacterCombatHandler character) =>
        ShieldDefense.Of(character.FindPart<IShieldHolder>()?.CurrentShieldType ?? PowerUpType.None);

    private static AttackData ResolveAttack(CharacterCombatHandler character) =>
        character.FindPart<IAttackProvider>()?.GetAttack() ?? default;
}
