namespace Spinbrawl.Engine.Input;

/// <summary>A named group of bindings (a "keyboard and mouse" or "touch" layout) that an asset may offer.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup);
