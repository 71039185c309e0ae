namespace GameFramework.Core.Combat;

/// <summary>The part that takes a blow.</summary>
public interface ICharacterHitReceiver
{
    void ReceiveHit(HitContext ctx);
}
