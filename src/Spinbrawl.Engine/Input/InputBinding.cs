namespace Spinbrawl.Engine.Input;

/// <summary>
/// One control bound to an action, or a mask over bindings: a null <see cref="Path"/>,
/// <see cref="Action"/> or <see cref="Groups"/> in a mask matches anything.
/// </summary>
public readonly record struct InputBinding(string? Path, string? Action = null, string? Groups = null, string? Id = null)
{
    /// <summary>True when this binding has every property that <paramref name="mask"/> sets.</summary>
    public bool Matches(InputBinding mask) =>
        (mask.Path is null || string.Equals(mask.Path, Path, StringComparison.OrdinalIgnoreCase))
        && (mask.Action is null || string.Equals(mask.Action, Action, StringComparison.Ordinal))
        && (mask.Groups is null || string.Equals(mask.Groups, Groups, StringComparison.Ordinal))
        && (mask.Id is null || string.Equals(mask.Id, Id, StringComparison.OrdinalIgnoreCase));
}
