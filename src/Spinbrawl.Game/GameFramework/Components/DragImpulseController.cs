using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components;

/// <summary>
/// A developer tool that flings its own body by a pointer drag: a press (mouse or touch) anywhere
/// marks the start, the release the end, and the body gets an impulse of the drag, cut to
/// <see cref="maxDragDistance"/> world units, times <see cref="forceMultiplier"/>. A release
/// without a press since the last fling does nothing; without a camera to read the pointer, nothing does.
/// </summary>
public sealed class DragImpulseController : Component
{
    public Rigidbody2D? rb;
    public Camera? cam;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public bool isDragging;
    public float forceMultiplier = 10.0f;
    public float maxDragDistance = 3.0f;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        cam = Runtime.Rendering.MainCamera;
    }

    protected override void Update()
    {
        if (cam is null)
        {
            return;
        }

        InputSnapshot pointer = Runtime.Input.Current;
        if (pointer.WasMousePressed(MouseButton.Left) || pointer.TouchPressed)
        {
            startPosition = PointerWorldPoint();
            isDragging = true;
        }

        if ((pointer.WasMouseReleased(MouseButton.Left) || pointer.TouchReleased) && isDragging)
        {
            endPosition = PointerWorldPoint();
            Vector2 drag = endPosition - startPosition;
            float length = drag.Length();
            if (length > maxDragDistance)
            {
                drag *= maxDragDistance / length;
            }

            rb?.AddImpulse(drag * forceMultiplier);
            isDragging = false;
        }
    }

    private Vector2 PointerWorldPoint() => cam!.ScreenToWorldPoint(Runtime.Input.PointerPosition);
}
