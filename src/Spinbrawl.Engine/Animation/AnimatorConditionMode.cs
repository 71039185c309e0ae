namespace Spinbrawl.Engine.Animation;

public enum AnimatorConditionMode : byte
{
    /// <summary>The bool parameter is true.</summary>
    If = 0,

    /// <summary>The bool parameter is false.</summary>
    IfNot = 1,

    /// <summary>The float parameter is above the threshold.</summary>
    Greater = 2,

    /// <summary>The float parameter is below the threshold.</summary>
    Less = 3,
}
