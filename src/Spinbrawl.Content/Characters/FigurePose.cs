namespace Spinbrawl.Content.Characters;

/// <summary>
/// One drawing of a character: its face and arms, the whole figure turned by <see cref="Rotation"/>
/// degrees (clockwise on screen), raised by <see cref="Bob"/> pixels, squashed to <see cref="Squash"/>
/// of its height and scaled by <see cref="Scale"/>. <see cref="Ball"/> draws the curled rolling form
/// without feet; <see cref="Sparks"/> adds the electric outline.
/// </summary>
internal readonly record struct FigurePose(
    FaceKind Face,
    ArmPose Arms,
    float Rotation = 0f,
    float Bob = 0f,
    float Squash = 1f,
    float Scale = 1f,
    bool Ball = false,
    bool Sparks = false,
    bool HeadOnly = false);
