using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Services.Pooling;

/// <summary>A pooled part that counts the pools handed to it and notes its lifecycle calls.</summary>
internal sealed class InjectionRecorder : Component, IPoolInjectable<SceneObject>
{
    public List<string> Journal { get; } = new();

    public List<IPoolManager<SceneObject>> Injected { get; } = new();

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras)
    {
        Injected.Add(poolManager);
        Journal.Add(extras.Length == 0 ? "Inject" : "Inject+extras");
    }

    protected override void Awake() => Journal.Add("Awake");

    protected override void OnEnable() => Journal.Add("OnEnable");

    protected override void OnDisable() => Journal.Add("OnDisable");
}
