namespace Spinbrawl.Engine.Animation;

/// <summary>The simple properties a clip's curves can drive.</summary>
public enum AnimatedProperty : byte
{
    /// <summary>Local position x of the target's transform.</summary>
    PositionX = 0,
    PositionY = 1,
    ScaleX = 2,
    ScaleY = 3,

    /// <summary>Local rotation in degrees.</summary>
    Rotation = 4,

    /// <summary>Colour channels of the target's sprite renderer or image.</summary>
    ColorR = 5,
    ColorG = 6,
    ColorB = 7,
    ColorA = 8,

    /// <summary>The target object's active flag: active while the value is at least 0.5 (stepped, not blended).</summary>
    Active = 9,

    /// <summary>Anchored position x of the target's rect transform (canvas units).</summary>
    AnchoredPositionX = 10,
    AnchoredPositionY = 11,

    /// <summary>Scale x of the target's rect transform, which sizes its rectangle about its pivot.</summary>
    RectScaleX = 12,
    RectScaleY = 13,
}
