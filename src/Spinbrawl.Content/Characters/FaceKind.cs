namespace Spinbrawl.Content.Characters;

/// <summary>The expressions a character's face can wear.</summary>
internal enum FaceKind
{
    Normal,
    Blink,
    Grin,
    Hurt,
    Dead,
    Happy,
    Sad,
    Shock,
}
