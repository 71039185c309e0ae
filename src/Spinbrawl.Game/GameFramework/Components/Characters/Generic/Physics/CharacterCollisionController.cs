using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Physics;

/// <summary>
/// Switches the character between its ball collider and its standing box, gives the current collider
/// its bounce material or takes it away, and keeps three contact flags from the tags of what the
/// character touches ("Wall", "Ground", "Player"; the first that matches). Sits on the object with the
/// body, so it hears the contacts of both colliders. The flags are single booleans, not counts.
/// The bounce material is the first non-empty material found on the current collider by
/// <see cref="SetBounce"/>; every later "on" gives that one, to whichever collider is current.
/// </summary>
public class CharacterCollisionController : Component, ICollisionController, ICollisionEnterHandler, ICollisionExitHandler
{
    private const string WallTag = "Wall";
    private const string GroundTag = "Ground";
    private const string PlayerTag = "Player";

    private bool _hasWallContact;
    private Vector2 _lastWallNormal;
    private bool _hasGroundContact;
    private bool _hasPlayerContact;
    private Collider? _bodyCollider;
    private BoxCollider? _standingCollider;
    private Collider? _currentCollider;
    private PhysicsMaterial? _originalMaterial;

    /// <summary>The collider of ball mode (editor-set).</summary>
    public Collider? BodyCollider
    {
        get => _bodyCollider;
        set => _bodyCollider = value;
    }

    /// <summary>The collider of standing mode (editor-set).</summary>
    public BoxCollider? StandingCollider
    {
        get => _standingCollider;
        set => _standingCollider = value;
    }

    public bool HasWallContact => _hasWallContact;

    public Vector2 LastWallNormal => _lastWallNormal;

    public bool HasGroundContact => _hasGroundContact;

    public bool HasPlayerContact => _hasPlayerContact;

    public void SetMode(CharacterCollisionMode mode)
    {
        switch (mode)
        {
            case CharacterCollisionMode.Ball:
                SetEnabled(_bodyCollider, true);
                SetEnabled(_standingCollider, false);
                _currentCollider = _bodyCollider;
                break;
            case CharacterCollisionMode.Standing:
                SetEnabled(_bodyCollider, false);
                SetEnabled(_standingCollider, true);
                _currentCollider = _standingCollider;
                break;
        }
    }

    public void SetBounce(bool active)
    {
        if (_currentCollider is null)
        {
            return;
        }

        _originalMaterial ??= _currentCollider.Material;
        _currentCollider.Material = active ? _originalMaterial : null;
    }

    public void ClearPlayerContact() => _hasPlayerContact = false;

    public void OnCollisionEnter(Collision collision)
    {
        SceneObject other = collision.OtherObject;
        if (other.CompareTag(WallTag))
        {
            _hasWallContact = true;
            _lastWallNormal = collision.Normal;
        }
        else if (other.CompareTag(GroundTag))
        {
            _hasGroundContact = true;
        }
        else if (other.CompareTag(PlayerTag))
        {
            _hasPlayerContact = true;
        }
    }

    public void OnCollisionExit(Collision collision)
    {
        SceneObject other = collision.OtherObject;
        if (other.CompareTag(WallTag))
        {
            _hasWallContact = false;
        }
        else if (other.CompareTag(GroundTag))
        {
            _hasGroundContact = false;
        }
        else if (other.CompareTag(PlayerTag))
        {
            _hasPlayerContact = false;
        }
    }

    private static void SetEnabled(Collider? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
