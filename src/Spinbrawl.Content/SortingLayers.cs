namespace Spinbrawl.Content;

/// <summary>
/// The sorting layers sprite renderers draw in, back to front (a higher layer draws later).
/// Within a layer, order in layer decides.
/// </summary>
internal static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Characters = 2;
    public const int Effects = 3;
    public const int Foreground = 4;
}
