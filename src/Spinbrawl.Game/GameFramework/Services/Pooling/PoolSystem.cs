using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Services.Pooling;

/// <summary>
/// The scene's pools, one per <see cref="PoolType"/> of <see cref="poolConfig"/>, set up when the component
/// wakes. Parked objects are inactive, wait in a first-in first-out queue and sit under a holder object
/// named after their kind; an empty queue grows by one copy of the kind's template. The pool owns parked
/// objects only: it keeps no list of what it handed out, sets no bound and destroys nothing.
/// Invariants: a queue never holds null, a destroyed object or the same object twice, so no object is
/// ever handed to two takers at once.
/// A pool system woken without a configuration logs one error and has no pools.
/// </summary>
public sealed class PoolSystem : Component, IPoolManager<SceneObject>
{
    public PoolConfig? poolConfig;

    private readonly Dictionary<PoolType, Queue<SceneObject>> _poolDictionary = new();
    private readonly Dictionary<PoolType, ObjectTemplate> _templateLookup = new();
    private readonly Dictionary<PoolType, Transform> _poolParents = new();

    /// <summary>Every object now waiting in some queue; guards against a second give-back.</summary>
    private readonly HashSet<SceneObject> _parked = new();

    protected override void Awake()
    {
        if (poolConfig is null)
        {
            Log.Error("PoolSystem: poolConfig no asignado.");
            return;
        }

        List<PoolDefinition> pools = poolConfig.pools;
        for (int i = 0; i < pools.Count; i++)
        {
            SetUp(pools[i]);
        }
    }

    /// <summary>
    /// One oldest parked object of the kind, inactive and as it was given back, or a new copy when none is
    /// parked. Null for <see cref="PoolType.None"/> (silently) and, with a warning, for a kind without a pool
    /// or, once its queue is dry, without a template.
    /// </summary>
    public SceneObject? Get(PoolType type)
    {
        if (type == PoolType.None)
        {
            return null;
        }

        if (!_poolDictionary.TryGetValue(type, out Queue<SceneObject>? queue))
        {
            Log.Warning($"Pool {type} no existe.");
            return null;
        }

        while (queue.TryDequeue(out SceneObject? parked))
        {
            _parked.Remove(parked);
            if (!parked.IsDestroyed)
            {
                return parked;
            }
        }

        return Create(type);
    }

    /// <summary>
    /// Deactivates the object and parks it under its kind's holder (keeping its world placement), making a
    /// queue for a kind that has none. Null, destroyed or already parked objects are refused with a warning.
    /// </summary>
    public void Release(PoolType type, SceneObject obj)
    {
        if (!SceneObject.IsAlive(obj))
        {
            Log.Warning($"Pool {type}: se ignora la devolución de un objeto nulo o destruido.");
            return;
        }

        if (_parked.Contains(obj))
        {
            Log.Warning($"Pool {type}: {obj.Name} ya estaba en el pool; se ignora la segunda devolución.");
            return;
        }

        obj.SetActive(false);
        if (_poolParents.TryGetValue(type, out Transform? holder))
        {
            obj.Transform.SetParent(holder, keepWorldPlacement: true);
        }

        if (!_poolDictionary.TryGetValue(type, out Queue<SceneObject>? queue))
        {
            queue = new Queue<SceneObject>();
            _poolDictionary.Add(type, queue);
        }

        queue.Enqueue(obj);
        _parked.Add(obj);
    }

    private void SetUp(PoolDefinition? definition)
    {
        if (definition is null)
        {
            Log.Error("PoolSystem: definición de pool nula; se omite.");
            return;
        }

        PoolType type = definition.type;
        if (definition.template is null)
        {
            Log.Error($"Pool {type} no tiene plantilla; se omite.");
            return;
        }

        // A kind listed twice: the later definition replaces the earlier template, holder and queue.
        var queue = new Queue<SceneObject>();
        _templateLookup[type] = definition.template;
        SceneObject holder = Runtime.CreateObject(type.ToString());
        holder.Transform.SetParent(Transform, keepWorldPlacement: true);
        _poolParents[type] = holder.Transform;

        for (int i = 0; i < definition.initialSize; i++)
        {
            SceneObject? created = Create(type);
            if (created is not null)
            {
                queue.Enqueue(created);
                _parked.Add(created);
            }
        }

        // Entered only now: while the initial copies are made, asking for this kind finds no pool.
        _poolDictionary[type] = queue;
    }

    /// <summary>A new, inactive copy of the kind's template under its holder, with its pool handed to every part that takes one.</summary>
    private SceneObject? Create(PoolType type)
    {
        if (type == PoolType.None)
        {
            Log.Error("No se puede crear pool de None");
            return null;
        }

        if (!_templateLookup.TryGetValue(type, out ObjectTemplate? template))
        {
            Log.Warning($"Pool {type} no tiene plantilla.");
            return null;
        }

        _poolParents.TryGetValue(type, out Transform? holder);
        SceneObject copy = Runtime.Instantiate(template, holder);
        copy.Name = template.Name;

        PooledObject pooled = copy.GetComponent<PooledObject>() ?? copy.AddComponent<PooledObject>();
        pooled.Initialize(this, type);

        // A fresh list per copy: a part may ask this pool for objects of its own while it is handed the pool.
        var injectables = new List<IPoolInjectable<SceneObject>>();
        copy.GetComponentsInChildren(injectables, includeInactive: true);
        for (int i = 0; i < injectables.Count; i++)
        {
            injectables[i].InjectDependencies(this, Array.Empty<object>());
        }

        copy.SetActive(false);
        return copy;
    }
}
