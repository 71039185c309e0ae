using System.Numerics;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.VisualFX;

/// <summary>
/// A goal-sign sparkle: from where it was enabled it slides <see cref="_moveDistance"/> right, twice that
/// left and twice that right again at <see cref="_moveSpeed"/> (scaled time, its height kept), then gives
/// itself back to its pool (or, without one, stays where its swing ended).
/// </summary>
public sealed class GoalSignSparkleMovement : Component
{
    public float _moveDistance = 1.5f;
    public float _moveSpeed = 8f;

    private Vector2 _startPosition;
    private Vector2 _targetPosition;
    private MovementPhase _currentPhase;
    private PooledObject? _pooledObject;
    private bool _finished;

    public enum MovementPhase
    {
        MoveRightFirst = 0,
        MoveLeft = 1,
        MoveRightFinal = 2,
    }

    protected override void Awake() => _pooledObject = GetComponent<PooledObject>();

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        _currentPhase = MovementPhase.MoveRightFirst;
        _targetPosition = _startPosition + new Vector2(_moveDistance, 0f);
        _finished = false;
    }

    protected override void Update()
    {
        if (_finished)
        {
            return;
        }

        Vector2 position = Transform.Position;
        float step = _moveSpeed * Time.DeltaTime;
        float dx = _targetPosition.X - position.X;
        float x = MathF.Abs(dx) <= step ? _targetPosition.X : position.X + (MathF.Sign(dx) * step);
        Transform.Position = new Vector2(x, _startPosition.Y);
        if (x == _targetPosition.X)
        {
            Advance();
        }
    }

    private void Advance()
    {
        switch (_currentPhase)
        {
            case MovementPhase.MoveRightFirst:
                _currentPhase = MovementPhase.MoveLeft;
                _targetPosition = _startPosition - new Vector2(_moveDistance, 0f);
                break;
            case MovementPhase.MoveLeft:
                _currentPhase = MovementPhase.MoveRightFinal;
                _targetPosition = _startPosition + new Vector2(_moveDistance, 0f);
                break;
            default:
                // A sparkle without a pool stops at the end of its last swing instead of sliding on.
                _finished = true;
                _pooledObject?.ReturnToPool();
                break;
        }
    }
}
