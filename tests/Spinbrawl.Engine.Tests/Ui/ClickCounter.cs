using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Tests.Ui;

/// <summary>A component whose methods buttons are bound to by name.</summary>
internal sealed class ClickCounter : Component
{
    public int Clicks { get; private set; }

    public List<int> Pages { get; } = new();

    public void Count() => Clicks++;

    private void ShowPage(int page) => Pages.Add(page);
}
