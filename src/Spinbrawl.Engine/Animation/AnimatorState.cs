namespace Spinbrawl.Engine.Animation;

/// <summary>A named state of a controller layer, playing one clip (or none: it then shows nothing and only waits).</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, int index)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Clip = clip;
        Index = index;
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Position in its layer.</summary>
    internal int Index { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState AddTransition(AnimatorState destination, bool hasExitTime, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(destination);
        _transitions.Add(new AnimatorTransition(destination, hasExitTime, conditions ?? Array.Empty<AnimatorCondition>()));
        return this;
    }

    public override string ToString() => Name;
}
