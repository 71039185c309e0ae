using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Scenes;

/// <summary>A registered scene: its name, its build index and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<GameRuntime> Build);
