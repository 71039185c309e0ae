namespace Spinbrawl.Engine.Ui;

public enum ImageFill : byte
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None = 0,

    /// <summary>A part of the width from the fill origin: 0 left, 1 right.</summary>
    Horizontal = 1,

    /// <summary>A sector swept around the centre from the fill origin: 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial = 2,
}
