using Spinbrawl.Engine.Animation;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// A kind's animator controller: the nine named states the character's animations are played by,
/// each a clip of the kind's painted frames. Idle starts the controller.
/// </summary>
public static class CharacterAnimators
{
    public const string Idle = "Idle";
    public const string Hurt = "Hurt";
    public const string Intro = "Intro";
    public const string ClearedAct = "ClearedAct";
    public const string RollingJumping = "Rolling&Jumping";
    public const string Death = "Death";
    public const string Electrified = "Electrified";
    public const string BounceUp = "BounceUp";
    public const string Defeated = "Defeated";

    /// <summary>The names every kind's controller carries.</summary>
    public static IReadOnlyList<string> StateNames { get; } =
        [Idle, Hurt, Intro, ClearedAct, RollingJumping, Death, Electrified, BounceUp, Defeated];

    public static AnimatorController Build(CharacterSprites sprites)
    {
        string kind = sprites.Look.DisplayName;
        var controller = new AnimatorController(kind);
        AnimatorState idle = controller.AddState(Idle, AnimationClip.FromFrames(kind + "_Idle", 3f, true, sprites.Idle[0], sprites.Idle[1], sprites.Idle[0], sprites.Idle[2]));
        controller.AddState(Hurt, AnimationClip.FromFrames(kind + "_Hurt", 10f, true, sprites.Hurt));
        controller.AddState(Intro, AnimationClip.FromFrames(kind + "_Intro", 4f, true, sprites.Intro));
        controller.AddState(ClearedAct, AnimationClip.FromFrames(kind + "_ClearedAct", 4f, true, sprites.Victory));

        // At speed 1 the ball turns twice a second; the spin state speeds it up with the move speed.
        controller.AddState(RollingJumping, AnimationClip.FromFrames(kind + "_Rolling", 2f * CharacterSprites.RollingFrames, true, sprites.Rolling));
        controller.AddState(Death, AnimationClip.FromFrames(kind + "_Death", 6f, true, sprites.Death));
        controller.AddState(Electrified, AnimationClip.FromFrames(kind + "_Electrified", 12f, true, sprites.Electrified));
        controller.AddState(BounceUp, AnimationClip.FromFrames(kind + "_BounceUp", 6f, true, sprites.BounceUp));
        controller.AddState(Defeated, AnimationClip.FromFrames(kind + "_Defeated", 1f, false, sprites.Defeated));
        controller.BaseLayer.DefaultState = idle;
        return controller;
    }
}
