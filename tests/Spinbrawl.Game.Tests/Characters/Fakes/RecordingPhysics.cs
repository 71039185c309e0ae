/*
 * Stands in for a character's body without any simulation: velocity and place are plain values
 * that change only when set. Commands are logged and take effect at once, while the Velocity,
 * Place and IsGrounded setters let a test arrange conditions without leaving entries. Position is
 * read from Place, not from the transform, so moving one does not move the other.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>A body that keeps its values, moves at once and writes every command into the log.</summary>
internal sealed class RecordingPhysics : ICharacterPhysics
{
    private readonly CallLog _log;
    private readonly Transform _transform;
    /// <summary>
    /// A single slot: a second save overwrites the first, and restoring before any save gives zero
    /// velocity.
    /// </summary>
    private Vector2 _saved;

    public RecordingPhysics(CallLog log, Transform transform)
    {
        _log = log;
        _transform = transform;
    }

    public Vector2 Velocity { get; set; }

    public Vector2 Place { get; set; }

    public float Gravity { get; private set; } = -1f;

    public string? Layer { get; private set; }

    public bool IsGrounded { get; set; }

    public Vector3 Position => new(Place, 0f);

    public float LinearVelocityX => Velocity.X;

    public float LinearVelocityY => Velocity.Y;

    /// <summary>
    /// Logged as "MoveTo", while the Vector2 overload logs "Place", so a test can tell which one
    /// was called. Z is dropped, and Position reports it as 0.
    /// </summary>
    public void SetPosition(Vector3 position)
    {
        _log.Add($"physics.MoveTo({position.X:0.###},{position.Y:0.###})");
        Place = new Vector2(position.X, position.Y);
    }

    public void SetPosition(Vector2 position)
    {
        _log.Add($"physics.Place({position.X:0.###},{position.Y:0.###})");
        Place = position;
    }

    public Transform GetTransform() => _transform;

    public Vector2 GetPosition() => Place;

    public Vector2 GetVelocity() => Velocity;

    public void SetVelocity(Vector2 velocity)
    {
        _log.Add($"physics.SetVelocity({velocity.X:0.###},{velocity.Y:0.###})");
        Velocity = velocity;
    }

    /// <summary>
    /// Clears the current velocity only; a saved one can still be restored.
    /// </summary>
    public void StopMovement()
    {
        _log.Add("physics.StopMovement");
        Velocity = Vector2.Zero;
    }

    public void SetGravity(float gravity)
    {
        _log.Add($"physics.SetGravity({gravity})");
        Gravity = gravity;
    }

    public void SetSimulationActive(bool active) => _log.Add($"physics.SetSimulationActive({active})");

    /// <summary>
    /// Speeds below 0.01 either way count as standing still: 0.005 gives 0, while -3 gives -1.
    /// </summary>
    public float GetHorizontalDirection() => MathF.Abs(Velocity.X) < 0.01f ? 0f : MathF.Sign(Velocity.X);

    public void SetCollisionLayer(string layerName)
    {
        _log.Add($"physics.SetCollisionLayer({layerName})");
        Layer = layerName;
    }

    public Vector2 GetSavedVelocity() => _saved;

    public void SaveVelocity()
    {
        _log.Add("physics.SaveVelocity");
        _saved = Velocity;
    }

    public void RestoreVelocity()
    {
        _log.Add("physics.RestoreVelocity");
        Velocity = _saved;
    }
}
