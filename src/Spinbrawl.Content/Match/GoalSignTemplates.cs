/*
 * Builds the templates for a goal sign and its sparkle, and prepares one animator controller per
 * character kind. The constructor makes the controllers up front from the painted art, while the
 * two templates hold callbacks that put components on an object. One sign template serves all
 * kinds: its animator is created without a controller, and the kind's own comes from the
 * controller lookup. Both states of a controller animate the sprite and horizontal scale of the
 * object itself, so a flat picture appears to turn.
 */
using System.Numerics;
using GameFramework.Components.Game;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The pooled goal sign and its sparkle, and each kind's goal-sign controller: "Spin" turns the board
/// face, edge, back, edge over and over; "OnGround" shows the face with a small settling wobble.
/// </summary>
public sealed class GoalSignTemplates
{
    public const string SpinState = "Spin";
    public const string GroundState = "OnGround";
    /// <summary>
    /// Length of one full turn; the spin clip's key times are fractions of it, so changing it keeps
    /// sprites and widths in step.
    /// </summary>
    public const float TurnSeconds = 0.4f;

    /// <summary>
    /// Indexed by the numeric value of the kind, so those values must run from 0 without gaps; the
    /// art's faces are looked up the same way.
    /// </summary>
    private readonly AnimatorController[] _controllers;

    internal GoalSignTemplates(GoalSignArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        CharacterType[] kinds = Enum.GetValues<CharacterType>();
        _controllers = new AnimatorController[kinds.Length];
        foreach (CharacterType kind in kinds)
        {
            _controllers[(int)kind] = BuildController(art, kind);
        }

        Sign = new ObjectTemplate("GoalSign", o => BuildSign(o, art), active: false);
        Sparkle = new ObjectTemplate("GoalSignSparkle", o =>
        {
            o.AddComponent(new SpriteRenderer { Sprite = art.Sparkle, SortingLayer = SortingLayers.Effects });
            o.AddComponent<GoalSignSparkleMovement>();
        }, active: false);
    }

    public ObjectTemplate Sign { get; }

    public ObjectTemplate Sparkle { get; }

    public AnimatorController Controller(CharacterType type) => _controllers[(int)type];

    private static void BuildSign(SceneObject o, GoalSignArt art)
    {
        // Like a stunned character it meets only the arena, so it lands on the floor, never on a character or a box.
        o.Layer = PhysicsLayers.OnlyWallsColls;
        o.AddComponent(new SpriteRenderer { Sprite = art.Back, SortingLayer = SortingLayers.Effects, OrderInLayer = -1 });
        var animator = o.AddComponent<Animator>();
        // Fixed rotation keeps contacts from tipping the sign; its tilt comes from the ground
        // clip.
        var body = o.AddComponent(new Rigidbody2D { FixedRotation = true, GravityScale = 0.6f });
        // From the board's top to the post's foot, about the pivot at the board's centre.
        float height = GoalSignArt.BoardTop + GoalSignArt.PostFoot;
        // With the current art the height is 0.827 + 1.52 = 2.347 units, so the offset is 0.827 -
        // 1.173 = -0.347, which puts the box's bottom at the post's foot, 1.52 below the pivot.
        o.AddComponent(new BoxCollider { Size = new Vector2(GoalSignArt.BoardWidth, height), Offset = new Vector2(0f, GoalSignArt.BoardTop - (height * 0.5f)) });
        o.AddComponent(new GoalSignPresenter { _animator = animator, _rb = body });
    }

    private static AnimatorController BuildController(GoalSignArt art, CharacterType kind)
    {
        Sprite face = art.Face(kind);
        const float q = TurnSeconds / 4f;
        // Sprites change half a quarter away from each width extreme: with q = 0.1 the edge shows
        // from 0.05 to 0.15, around the narrowest point at 0.1, and the back from 0.15 to 0.25,
        // around full width at 0.2. The face spans the loop's seam, from 0.35 to 0.05.
        var spin = new AnimationClip("GoalSign_Spin", TurnSeconds, loop: true)
            .Add(new SpriteCurve(string.Empty,
                new SpriteKeyframe(0f, face), new SpriteKeyframe(q * 0.5f, art.Edge), new SpriteKeyframe(q * 1.5f, art.Back),
                new SpriteKeyframe(q * 2.5f, art.Edge), new SpriteKeyframe(q * 3.5f, face)))
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.ScaleX,
                new Keyframe(0f, 1f), new Keyframe(q, 0.2f), new Keyframe(2f * q, 1f), new Keyframe(3f * q, 0.2f), new Keyframe(TurnSeconds, 1f)));
        // The single width key holds the board at full width, since the spin may be left while it
        // is narrowed.
        var ground = new AnimationClip("GoalSign_OnGround", 0.6f)
            .Add(new SpriteCurve(string.Empty, new SpriteKeyframe(0f, face)))
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.ScaleX, new Keyframe(0f, 1f)))
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.Rotation,
                new Keyframe(0f, 0f), new Keyframe(0.15f, 8f), new Keyframe(0.3f, -5f), new Keyframe(0.45f, 2f), new Keyframe(0.6f, 0f)));
        var controller = new AnimatorController("GoalSign_" + kind);
        controller.AddState(SpinState, spin);
        controller.AddState(GroundState, ground);
        return controller;
    }
}
