namespace GameFramework.Core.Combat;

/// <summary>A character's parry window as the parry rules see it.</summary>
public interface IParryable
{
    /// <summary>True during an open window that no contact has consumed yet.</summary>
    bool IsParryActive { get; }

    /// <summary>Ends an active window early; false, with nothing changed, when none is active.</summary>
    bool TryConsumeParry(CombatContext ctx);

    /// <summary>Seconds of stun the counter hit carries; 0 without character data.</summary>
    float GetCounterStun();
}
