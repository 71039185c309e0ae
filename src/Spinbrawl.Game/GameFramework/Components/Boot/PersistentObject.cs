using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Boot;

/// <summary>
/// Keeps its object, and everything under it, alive across scene loads from the moment it wakes. An
/// object that is not a root leaves its parent to do so. Only the first scene of the build carries
/// one, so no later load makes a second copy of what it keeps.
/// </summary>
public sealed class PersistentObject : Component
{
    protected override void Awake() => Runtime.Scenes.KeepAcrossLoads(SceneObject);
}
