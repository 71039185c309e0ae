namespace Spinbrawl.Engine.Animation;

/// <summary>
/// A move from its state to <see cref="Destination"/>, taken after an advance when every condition
/// holds and, with <see cref="HasExitTime"/>, the clip has just finished a pass. The destination
/// starts from its beginning; there is no blending.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination, bool hasExitTime, AnimatorCondition[] conditions)
    {
        Destination = destination;
        HasExitTime = hasExitTime;
        Conditions = conditions;
    }

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }
}
