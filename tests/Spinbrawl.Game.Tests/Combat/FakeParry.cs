/*
 * Gives resolver tests a parry that succeeds at most once, because consuming it closes the window,
 * and that shares its log with the combat sides.
 */
using GameFramework.Core.Combat;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>A parry window that is open or not, logging its consumption.</summary>
internal sealed class FakeParry : IParryable
{
    private readonly string _name;
    private readonly float _counterStun;
    private readonly List<string> _log;

    public FakeParry(string name, bool active, float counterStun, List<string> log)
    {
        _name = name;
        IsParryActive = active;
        _counterStun = counterStun;
        _log = log;
    }

    public bool IsParryActive { get; private set; }

    public bool TryConsumeParry(CombatContext ctx)
    {
        // A refused attempt logs nothing, so a closed window leaves no trace in the expected
        // outcomes.
        if (!IsParryActive)
        {
            return false;
        }

        IsParryActive = false;
        _log.Add($"parry {_name}");
        return true;
    }

    public float GetCounterStun() => _counterStun;
}
