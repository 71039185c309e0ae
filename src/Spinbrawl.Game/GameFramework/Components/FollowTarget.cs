using System.Numerics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components;

/// <summary>
/// Moves its object straight towards <see cref="target"/> at <see cref="followSpeed"/> world units per
/// second of game time. It never slows down near the target, so once within one step it overshoots and
/// comes back, jittering around the target by up to one step. Without a target it stands still.
/// </summary>
public sealed class FollowTarget : Component
{
    private const float MinDistance = 0.00001f;

    public Transform? target;
    public float followSpeed = 5f;

    public void SetTarget(Transform? newTarget) => target = newTarget;

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        Vector2 d = target.Position - Transform.Position;
        float length = d.Length();
        d = length > MinDistance ? d / length : Vector2.Zero;
        Transform.Position += d * followSpeed * Time.DeltaTime;
    }
}
