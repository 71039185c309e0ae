/*
 * Holds a hashed parameter name and a comparison, which the animator tests against its current
 * value when deciding whether a transition may be taken.
 */
namespace Spinbrawl.Engine.Animation;

/// <summary>One test of a transition on a parameter, named by its hash.</summary>
public readonly record struct AnimatorCondition(int ParameterHash, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(Animator.StringToHash(parameter), AnimatorConditionMode.If);

    /// <summary>
    /// Fails, rather than passes, when the controller has no such parameter.
    /// </summary>
    public static AnimatorCondition IsFalse(string parameter) => new(Animator.StringToHash(parameter), AnimatorConditionMode.IfNot);

    public static AnimatorCondition Above(string parameter, float threshold) => new(Animator.StringToHash(parameter), AnimatorConditionMode.Greater, threshold);

    /// <summary>
    /// Strict, as is Above: with threshold 0.5, a value of exactly 0.5 passes neither.
    /// </summary>
    public static AnimatorCondition Below(string parameter, float threshold) => new(Animator.StringToHash(parameter), AnimatorConditionMode.Less, threshold);
}
