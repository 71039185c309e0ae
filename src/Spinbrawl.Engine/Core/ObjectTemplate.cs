namespace Spinbrawl.Engine.Core;

/// <summary>
/// What an editor would call a prefab: a name, a builder that fills a fresh object in (components,
/// field values, children) and whether copies come to life active. The builder runs on an object
/// that reads as inactive, so nothing wakes until the whole tree is built.
/// </summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name, Action<SceneObject> build, bool active = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Build = build;
        Active = active;
    }

    public string Name { get; }

    public Action<SceneObject> Build { get; }

    public bool Active { get; }

    public override string ToString() => Name;
}
