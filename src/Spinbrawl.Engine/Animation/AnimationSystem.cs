using System.Reflection;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Timing;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// Advances every enabled animator once per frame, after the routines and before LateUpdate, in the
/// order they were enabled. An animator enabled during the pass waits for the next frame; one
/// disabled during it is skipped. The list keeps its storage, so a steady frame allocates nothing.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime _runtime;
    private Animator?[] _animators = new Animator?[32];
    private int _count;
    private bool _hasHoles;

    internal AnimationSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The animation-event methods each component class offers by name, found once per runtime (see <see cref="EventReceiver.Find"/>).</summary>
    internal Dictionary<(Type, string), (MethodInfo? Method, bool TakesInt)> EventMethods { get; } = new();

    /// <summary>Number of enabled animators.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++)
            {
                if (_animators[i] is not null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void Register(Animator animator)
    {
        if (animator.SystemSlot >= 0)
        {
            return;
        }

        if (_count == _animators.Length)
        {
            Array.Resize(ref _animators, _count * 2);
        }

        animator.SystemSlot = _count;
        _animators[_count++] = animator;
    }

    internal void Unregister(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0)
        {
            return;
        }

        _animators[slot] = null;
        animator.SystemSlot = -1;
        _hasHoles = true;
    }

    internal void Advance()
    {
        GameTime time = _runtime.Time;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            Animator? a = _animators[i];
            if (a is null)
            {
                continue;
            }

            float dt = a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.FrameDeltaTime;
            try
            {
                a.Update(dt);
            }
            catch (Exception e)
            {
                _runtime.ReportException(a, "animation", e);
            }
        }

        if (_hasHoles)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            Animator? a = _animators[i];
            if (a is not null)
            {
                a.SystemSlot = w;
                _animators[w++] = a;
            }
        }

        Array.Clear(_animators, w, _count - w);
        _count = w;
        _hasHoles = false;
    }
}
