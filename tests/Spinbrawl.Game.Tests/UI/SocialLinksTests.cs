/*
 * Checks that the social link methods hand the right addresses to the host's browser, using a
 * headless host whose Browser.Opened list records what was opened. xUnit builds a new instance for
 * each test, so the constructor gives every case its own host and SocialLinks component, and no
 * address or warning carries over. The tests call the open methods directly or click a real
 * button, then read the browser list and the log.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

public class SocialLinksTests
{
    private readonly HeadlessHost _host = new();
    private readonly SocialLinks _links;

    public SocialLinksTests()
    {
        _links = _host.Runtime.CreateObject("Social Links").AddComponent<SocialLinks>();
    }

    [Fact]
    public void EachButtonOpensItsOwnAddress()
    {
        _links.OpenYoutube();
        _links.OpenTikTok();
        _links.OpenItchio();

        Assert.Equal(new[] { _links.YoutubeUrl, _links.TikTokUrl, _links.ItchioUrl }, _host.Browser.Opened);
        Assert.All(_host.Browser.Opened, u => Assert.StartsWith("https://", u, StringComparison.Ordinal));
        // The comparison with the properties would still pass if two of them held the same
        // address; this count catches that.
        Assert.Equal(3, _host.Browser.Opened.Distinct().Count());
    }

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/relative/page")]
    [InlineData("not an address")]
    [InlineData("")]
    public void AnAddressThatIsNotAbsoluteHttpIsRefusedWithAWarning(string url)
    {
        _links.TikTokUrl = url;
        _links.OpenTikTok();

        Assert.Empty(_host.Browser.Opened);
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Warning, "SocialLinks:"));
    }

    [Fact]
    public void ButtonsBoundByNameOpenTheLinksAndNothingElseChanges()
    {
        SceneObject canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject buttonObject = _host.Runtime.CreateObject("Itchio", canvas.Transform);
        buttonObject.AddComponent(new RectTransform { SizeDelta = new Vector2(200f, 80f) });
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        // The listener is bound by a method name, so the click has to find OpenItchio through that
        // string.
        button.OnClick.AddListener(_links, nameof(SocialLinks.OpenItchio));
        double timeScale = _host.Runtime.Time.TimeScale;
        string scene = _host.Runtime.Scenes.ActiveScene.Name;

        // Input is set for the next frame, so nothing reaches the button until Step runs.
        _host.Input.Next.PointerPosition = new Vector2(640f, 360f);
        _host.Input.Next.ClickMouse(MouseButton.Left);
        _host.Step();

        Assert.Equal(new[] { _links.ItchioUrl }, _host.Browser.Opened);
        Assert.Equal(timeScale, _host.Runtime.Time.TimeScale);
        Assert.Equal(scene, _host.Runtime.Scenes.ActiveScene.Name);
    }
}
