using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Lets a component (an input binder) work only while the pointer is over one of the shown
/// <see cref="zones"/>, so a click bound to it counts there and not on the buttons around.
/// </summary>
internal sealed class PointerGate : Component
{
    public Component? gated;
    public Graphic[] zones = Array.Empty<Graphic>();

    protected override void Update()
    {
        if (gated is null)
        {
            return;
        }

        bool over = false;
        for (int i = 0; i < zones.Length && !over; i++)
        {
            Graphic zone = zones[i];
            over = zone.IsActiveAndEnabled && zone.ScreenRect.Contains(Runtime.Input.PointerPosition);
        }

        if (gated.Enabled != over)
        {
            gated.Enabled = over;
        }
    }
}
