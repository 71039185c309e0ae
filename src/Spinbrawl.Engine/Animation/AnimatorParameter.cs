namespace Spinbrawl.Engine.Animation;

/// <summary>A named bool or float of a controller, with the value an animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The starting value; for a bool, 1 is true and 0 false.</summary>
    public float DefaultValue { get; }
}
