namespace Spinbrawl.Content.Combat;

/// <summary>The marks set around a shield's ring; they make its idle spin visible.</summary>
public enum ShieldMark
{
    Flame,
    Bubble,
    Bolt,
    Sparkle,
    Star,
}
