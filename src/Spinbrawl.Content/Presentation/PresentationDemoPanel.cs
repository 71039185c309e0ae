using Game.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// Drives the demo panel: the bar and the disc fill and empty again in a loop, and every press of
/// the button reverses the stripes' scrolling and counts the presses on its label.
/// </summary>
public sealed class PresentationDemoPanel : Component
{
    public Image? Bar { get; set; }

    public Image? Disc { get; set; }

    public Label? Counter { get; set; }

    public BackgroundScreoller? Scroller { get; set; }

    public int Presses { get; private set; }

    public void Spin()
    {
        Presses++;
        Scroller?.MultiplySpeed(-1f);
        if (Counter is not null)
        {
            Counter.Text = $"Spins: {Presses}";
        }
    }

    protected override void Update()
    {
        float t = (float)Runtime.Time.Time;
        if (Bar is not null)
        {
            Bar.FillAmount = MathUtil.PingPong(t * 0.4f, 1f);
        }

        if (Disc is not null)
        {
            Disc.FillAmount = (t * 0.25f) % 1f;
        }
    }
}
