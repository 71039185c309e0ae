using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Scenes;

/// <summary>
/// Registered scenes and the one loaded scene. A load replaces the loaded scene at the end of the
/// frame that asked (the last request of a frame wins); an unknown name or index is logged and
/// ignored. Objects kept across loads live in <see cref="PersistentScene"/> and are not touched.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly List<SceneObject> _built = new();
    private SceneDefinition? _pending;
    private bool _building;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>The loaded scene; before the first load an empty scene named "Untitled".</summary>
    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>Raised after a scene has been built and its objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>True while a scene builder runs: objects it creates wake together when it returns.</summary>
    internal bool IsBuilding => _building;

    /// <summary>Registers a scene under the next build index and returns that index.</summary>
    public int Register(string name, Action<GameRuntime> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        }

        var def = new SceneDefinition(name, _definitions.Count, build);
        _definitions.Add(def);
        return def.BuildIndex;
    }

    public SceneDefinition? Find(string name)
    {
        for (int i = 0; i < _definitions.Count; i++)
        {
            if (_definitions[i].Name == name)
            {
                return _definitions[i];
            }
        }

        return null;
    }

    /// <summary>Asks for the scene to replace the loaded one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        SceneDefinition? def = Find(name);
        if (def is null)
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }

        _pending = def;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _definitions.Count)
        {
            _runtime.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
            return;
        }

        _pending = _definitions[buildIndex];
    }

    /// <summary>Loads the current scene again (at the end of the frame).</summary>
    public void ReloadActiveScene()
    {
        if (ActiveScene.BuildIndex < 0)
        {
            _runtime.Log.Error("The current scene is not registered and cannot be reloaded.");
            return;
        }

        _pending = _definitions[ActiveScene.BuildIndex];
    }

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Moves a root object (with its children) to the persistent scene, so loads leave it alone.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.Transform.Parent is not null)
        {
            obj.Transform.SetParent(null, keepWorldPlacement: true);
        }

        obj.Scene.RemoveRoot(obj);
        SetSceneRecursive(obj, PersistentScene);
        PersistentScene.AddRoot(obj);
    }

    /// <summary>Loads a scene now, outside the frame (used by hosts to open the first scene).</summary>
    public void LoadImmediately(string name)
    {
        SceneDefinition? def = Find(name);
        if (def is null)
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }

        Load(def);
    }

    internal void ProcessPendingLoad()
    {
        SceneDefinition? def = _pending;
        _pending = null;
        if (def is not null)
        {
            Load(def);
        }
    }

    internal void NoteCreated(SceneObject root)
    {
        if (_building)
        {
            root.Building = true;
            _built.Add(root);
        }
    }

    private void Load(SceneDefinition def)
    {
        Scene old = ActiveScene;
        var roots = new List<SceneObject>(old.Roots);
        foreach (SceneObject root in roots)
        {
            _runtime.Destroy(root);
        }

        old.IsLoaded = false;
        var scene = new Scene(def.Name, def.BuildIndex);
        ActiveScene = scene;

        _building = true;
        _built.Clear();
        try
        {
            def.Build(_runtime);
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Scene '{def.Name}' failed while building: {e}");
        }
        finally
        {
            _building = false;
        }

        // Every object of the scene exists now; wake them in creation order.
        var built = _built.ToArray();
        _built.Clear();
        foreach (SceneObject obj in built)
        {
            obj.Building = false;
        }

        foreach (SceneObject obj in built)
        {
            _runtime.Objects.RefreshHierarchy(obj);
        }

        SceneLoaded?.Invoke(scene);
    }

    private static void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            SetSceneRecursive(obj.Transform.GetChild(i).SceneObject, scene);
        }
    }
}
