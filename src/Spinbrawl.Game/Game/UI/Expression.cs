namespace Game.UI;

/// <summary>The dialogue portrait's expressions, by the animator parameter value they set.</summary>
public enum Expression
{
    Neutral = 0,
    Molesto = 1,
    Feliz = 2,
    Smile = 3,
}
