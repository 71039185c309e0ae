namespace Game.UI;

/// <summary>One line of a dialogue: its text, the portrait's expression while it shows, and its own typing pace (seconds per letter) when above 0.</summary>
public sealed class DialogueLine
{
    public string text = string.Empty;
    public Expression expression;
    public float typingTimeOverride;
}
