/*
 * Passes a start request, from input or a direct call, to the assigned countdown UI; it remembers
 * no earlier request, so a repeated one is passed on again.
 */
using GameFramework.Components.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.Game;

/// <summary>Starts the countdown from an input action (performed phase only).</summary>
public sealed class MatchCountdownController : Component
{
    public MatchCountdownUI? _countdownUI;

    public void OnStartCountdown(InputActionContext context)
    {
        if (context.Performed)
        {
            StartCountdown();
        }
    }

    public void StartCountdown()
    {
        // Without an assigned UI the request is dropped with a warning, not kept for later.
        if (_countdownUI is null)
        {
            Log.Warning("MatchCountdownController: Missing MatchCountdownUI reference.");
            return;
        }

        _countdownUI.PlayCountdown();
    }
}
