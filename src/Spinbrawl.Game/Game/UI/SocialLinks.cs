using Spinbrawl.Engine.Core;

namespace Game.UI;

/// <summary>
/// Opens the maker's pages in the system browser from three buttons. The addresses are settings;
/// only an absolute http or https address is passed to the browser, anything else is refused with
/// a warning. Opening a page changes nothing in the game.
/// </summary>
public sealed class SocialLinks : Component
{
    public string YoutubeUrl { get; set; } = "https://www.youtube.com/@spinbrawl-game";

    public string TikTokUrl { get; set; } = "https://www.tiktok.com/@spinbrawl-game";

    public string ItchioUrl { get; set; } = "https://spinbrawl-game.itch.io/spinbrawl";

    public void OpenYoutube() => Open(YoutubeUrl);

    public void OpenTikTok() => Open(TikTokUrl);

    public void OpenItchio() => Open(ItchioUrl);

    private void Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"SocialLinks: '{url}' is not an http or https address; not opened.");
            return;
        }

        Runtime.Backends.Browser.Open(uri.AbsoluteUri);
    }
}
