using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Passes an input action's phases on to <see cref="target"/> only for a press that begins with the
/// pointer over one of the shown <see cref="zones"/> (raycast targets) with nothing drawn over it there, so
/// a click bound through it counts there and not on the buttons around or on a page that covers it. The pointer is read when the press arrives, in the same frame: a click or a tap
/// that comes together with the pointer's move onto a zone counts. A press that began over a zone is
/// passed on to its end, wherever the pointer is by then.
/// </summary>
internal sealed class PointerGate : Component
{
    public Action<InputActionContext>? target;
    public Graphic[] zones = Array.Empty<Graphic>();

    private bool _passing;

    /// <summary>The handler to bind to the action instead of <see cref="target"/>.</summary>
    public void OnAction(InputActionContext context)
    {
        if (context.Started)
        {
            _passing = IsOverZone();
        }

        if (!_passing)
        {
            return;
        }

        if (context.Canceled)
        {
            _passing = false;
        }

        target?.Invoke(context);
    }

    /// <summary>Whether this frame's pointer meets a shown zone first (or something on it), not a page or panel drawn over it.</summary>
    public bool IsOverZone()
    {
        if (Runtime.Ui.Raycast(Runtime.Input.PointerPosition) is not { } hit)
        {
            return false;
        }

        for (int i = 0; i < zones.Length; i++)
        {
            Graphic zone = zones[i];
            if (zone.IsActiveAndEnabled && hit.Transform.IsChildOf(zone.Transform))
            {
                return true;
            }
        }

        return false;
    }
}
