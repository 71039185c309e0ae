/*
 * Turns the paths and method names stored in a clip into direct references. Create walks the
 * clip's curves, sprite curves and events in turn, and entry i of each array belongs to item i of
 * the matching clip list. A path or receiver that is not found is logged and leaves its entry null
 * or unbound, while the rest still binds.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// One clip's curves and events resolved against one animator's object tree: the transforms, rect
/// transforms, sprite graphics and event receivers they act on. Made the first time the animator enters the
/// state and kept until the animator rebinds or changes controller.
/// </summary>
internal sealed class StateBinding
{
    /// <summary>
    /// Only sizes the arrays; every entry is null or unbound until Create fills it.
    /// </summary>
    private StateBinding(AnimationClip clip, int curves, int spriteCurves, int events)
    {
        Clip = clip;
        CurveObjects = new SceneObject?[curves];
        CurveGraphics = new ISpriteGraphic?[curves];
        CurveRects = new RectTransform?[curves];
        SpriteTargets = new ISpriteGraphic?[spriteCurves];
        Receivers = new EventReceiver[events];
    }

    public AnimationClip Clip { get; }

    public SceneObject?[] CurveObjects { get; }

    /// <summary>
    /// Null when the path was not found, but also, without a log entry, when the object has no such
    /// component.
    /// </summary>
    public ISpriteGraphic?[] CurveGraphics { get; }

    public RectTransform?[] CurveRects { get; }

    public ISpriteGraphic?[] SpriteTargets { get; }

    public EventReceiver[] Receivers { get; }

    public static StateBinding Create(Animator animator, AnimationClip clip)
    {
        var b = new StateBinding(clip, clip.Curves.Count, clip.SpriteCurves.Count, clip.Events.Count);
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            SceneObject? target = FindTarget(animator, clip, clip.Curves[i].Path);
            b.CurveObjects[i] = target;
            b.CurveGraphics[i] = target?.GetComponent<ISpriteGraphic>();
            b.CurveRects[i] = target?.GetComponent<RectTransform>();
        }

        for (int i = 0; i < clip.SpriteCurves.Count; i++)
        {
            SceneObject? target = FindTarget(animator, clip, clip.SpriteCurves[i].Path);
            ISpriteGraphic? graphic = target?.GetComponent<ISpriteGraphic>();
            // FindTarget has already warned about a missing object, so this warns only when the
            // object exists but cannot show a sprite.
            if (target is not null && graphic is null)
            {
                animator.Log.Warning($"Animator: clip '{clip.Name}' shows sprites on '{target.Name}', which has no sprite renderer or image.");
            }

            b.SpriteTargets[i] = graphic;
        }

        for (int i = 0; i < clip.Events.Count; i++)
        {
            string method = clip.Events[i].FunctionName;
            // Searches the animator's own object, not its children. The method cache comes from
            // the runtime, so a later binding of the same component type and name skips
            // reflection.
            EventReceiver receiver = EventReceiver.Find(animator.SceneObject, method, animator.Runtime.Animation.EventMethods);
            if (!receiver.IsBound)
            {
                animator.Log.Error($"Animator: event '{method}' of clip '{clip.Name}' has no receiver on '{animator.Name}'.");
            }

            // An unbound receiver is stored too, keeping indexes aligned with the clip's events;
            // invoking it does nothing.
            b.Receivers[i] = receiver;
        }

        return b;
    }

    private static SceneObject? FindTarget(Animator animator, AnimationClip clip, string path)
    {
        if (path.Length == 0)
        {
            return animator.SceneObject;
        }

        Transform? t = animator.Transform.Find(path);
        if (t is null)
        {
            animator.Log.Warning($"Animator: clip '{clip.Name}' animates '{path}', which is not under '{animator.Name}'.");
        }

        return t?.SceneObject;
    }
}
