namespace GameFramework.Core.Enums;

/// <summary>Which way a carrier crosses the arena.</summary>
public enum HorizontalMoveDirection
{
    /// <summary>Toward +x; the sprite is drawn as painted.</summary>
    LeftToRight = 0,

    /// <summary>Toward -x; the sprite is mirrored.</summary>
    RightToLeft = 1,
}
