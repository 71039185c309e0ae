namespace Spinbrawl.Engine.Animation;

/// <summary>
/// A call, at <see cref="Time"/> seconds into its clip, of the method <see cref="FunctionName"/> of a
/// component on the animator's object. The method takes no argument, or one int that receives
/// <see cref="IntParameter"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, int intParameter = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
        IntParameter = intParameter;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public int IntParameter { get; }
}
