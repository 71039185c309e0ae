using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// A pool that makes a fresh inactive copy of its kind's template at every take (nothing for a kind it
/// has no template for), hands the copy its pool like the real one, and writes down every take and give-back.
/// </summary>
internal sealed class RecordingPool : IPoolManager<SceneObject>
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<PoolType, ObjectTemplate> _templates = new();

    public RecordingPool(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    public List<(PoolType Type, SceneObject Object)> Taken { get; } = new();

    public List<(PoolType Type, SceneObject Object)> Released { get; } = new();

    public RecordingPool With(PoolType type, ObjectTemplate template)
    {
        _templates[type] = template;
        return this;
    }

    /// <summary>A kind whose copies are bare objects named after it.</summary>
    public RecordingPool With(PoolType type) => With(type, new ObjectTemplate(type.ToString(), _ => { }, active: false));

    public SceneObject? Get(PoolType type)
    {
        if (!_templates.TryGetValue(type, out ObjectTemplate? template))
        {
            return null;
        }

        SceneObject copy = _runtime.Instantiate(template);
        copy.SetActive(false);
        (copy.GetComponent<PooledObject>() ?? copy.AddComponent<PooledObject>()).Initialize(this, type);
        var injectables = new List<IPoolInjectable<SceneObject>>();
        copy.GetComponentsInChildren(injectables, includeInactive: true);
        foreach (IPoolInjectable<SceneObject> part in injectables)
        {
            part.InjectDependencies(this, Array.Empty<object>());
        }

        Taken.Add((type, copy));
        return copy;
    }

    public void Release(PoolType type, SceneObject obj)
    {
        Released.Add((type, obj));
        obj.SetActive(false);
    }

    public IEnumerable<SceneObject> TakenOf(PoolType type) => Taken.Where(t => t.Type == type).Select(t => t.Object);

    public int ReleasedCount(PoolType type) => Released.Count(r => r.Type == type);
}
