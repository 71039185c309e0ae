/*
 * Stands in for a character's sprite. Each command becomes a log line, and the facing direction
 * and spin-dash speed flag are also kept for later reading. The sprite's transform is handed out
 * but not moved or turned here.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.Graphics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>Writes every sprite request into the log.</summary>
internal sealed class RecordingGraphics : ICharacterGraphics
{
    private readonly CallLog _log;
    private readonly Transform _spriteTransform;

    public RecordingGraphics(CallLog log, Transform spriteTransform)
    {
        _log = log;
        _spriteTransform = spriteTransform;
    }

    public float LastDirection { get; private set; } = 1f;

    /// <summary>
    /// Derived from the last non-zero direction; false at the start because that direction begins
    /// at 1.
    /// </summary>
    public bool IsFlipped => LastDirection < 0f;

    public Transform SpriteTransform => _spriteTransform;

    public bool? SpinDashSpeed { get; private set; }

    public void StartBlink() => _log.Add("graphics.StartBlink");

    public void StopBlink() => _log.Add("graphics.StopBlink");

    public void FaceDirection(float direction)
    {
        _log.Add($"graphics.FaceDirection({direction})");
        // Zero is logged but keeps the previous facing. Other values are reduced to their sign:
        // -2.5 stores -1 and makes IsFlipped true, and a following 0 leaves it true.
        if (direction != 0f)
        {
            LastDirection = MathF.Sign(direction);
        }
    }

    public void ResetRotation() => _log.Add("graphics.ResetRotation");

    public void ApplyShake(float intensity, float duration) => _log.Add($"graphics.ApplyShake({intensity},{duration})");

    public void SetSpinDashAllowed(bool allowed) => _log.Add($"graphics.SetSpinDashAllowed({allowed})");

    public void SetSpinDashSpeed(bool fastEnough)
    {
        _log.Add($"graphics.SetSpinDashSpeed({fastEnough})");
        SpinDashSpeed = fastEnough;
    }

    /// <summary>
    /// Only logs, with up to three decimals; LastDirection and IsFlipped stay as they were.
    /// </summary>
    public void FaceTeleportDirection(Vector2 direction) =>
        _log.Add($"graphics.FaceTeleportDirection({direction.X:0.###},{direction.Y:0.###})");
}
