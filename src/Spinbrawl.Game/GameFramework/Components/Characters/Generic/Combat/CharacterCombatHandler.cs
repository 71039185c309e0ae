using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>
/// Marks a character's body for combat: it is the character's side in a contact, from which the rules
/// find its other parts (its own object, then its parents). Of the two handlers that hear one contact,
/// only the one with the smaller instance number registers it, so every contact of a pair becomes
/// exactly one combat event.
/// </summary>
public sealed class CharacterCombatHandler : Component, ICombatSide, ICollisionEnterHandler
{
    public float X => Transform.Position.X;

    public T? FindPart<T>()
        where T : class => GetComponentInParent<T>();

    public void OnCollisionEnter(Collision collision)
    {
        // A contact without points carries no normal to build an event from.
        if (collision.PointCount == 0)
        {
            return;
        }

        // No tag or layer is tested: whatever carries a combat handler counts. A collider of the
        // character's own (an accessory touching its body) finds this very handler: no pair at all.
        CharacterCombatHandler? other = collision.OtherObject.GetComponentInParent<CharacterCombatHandler>();
        if (other is null || ReferenceEquals(other, this))
        {
            return;
        }

        ICharacterIdentity? mine = GetComponentInParent<ICharacterIdentity>();
        ICharacterIdentity? theirs = other.GetComponentInParent<ICharacterIdentity>();
        CombatManager? manager = CombatManager.Instance;
        if (mine is null || theirs is null || manager is null || !manager.IsLiveIn(Runtime))
        {
            return;
        }

        // The other handler hears the same contact and registers it.
        if (mine.InstanceId > theirs.InstanceId)
        {
            return;
        }

        manager.RegisterContact(this, other, collision.Normal);
    }
}
