using System.Numerics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;
using Spinbrawl.Engine.Scenes;
using Spinbrawl.Engine.Timing;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Core;

/// <summary>
/// One running game: the clock, the objects and their lifecycle, the routines, the scenes, the
/// physics world, input, animation, UI, audio and the render list, and the platform backends
/// they talk to. Nothing in the engine is static: every object reaches its runtime through
/// <see cref="SceneObject.Runtime"/>, so independent runtimes can run side by side (tests do).
/// </summary>
public sealed class GameRuntime
{
    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Backends = options.Backends ?? PlatformBackends.Silent();
        Log = new EngineLog();
        Time = new GameTime();
        Log.SetFrameSource(() => Time.FrameCount);
        if (options.LogToConsole)
        {
            Log.AddSink(new ConsoleLogSink());
        }

        Random = new RandomSource(options.Seed);
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Screen = new ScreenInfo(Backends.Renderer.Width, Backends.Renderer.Height);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioMixer(this);
        Rendering = new RenderSystem(this);
    }

    public PlatformBackends Backends { get; }

    public EngineLog Log { get; }

    public GameTime Time { get; }

    public RandomSource Random { get; }

    public ObjectRegistry Objects { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public ScreenInfo Screen { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public AnimationSystem Animation { get; }

    public AudioMixer Audio { get; }

    public RenderSystem Rendering { get; }

    /// <summary>How the last frame's time split between the game's work, the render list and the draw call.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Set by <see cref="Quit"/>; the host closes the window when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Creates an empty, active object, at the scene root or under <paramref name="parent"/> (local placement zero).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        Scene scene = parent?.SceneObject.Scene ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, name, scene);
        if (parent is null)
        {
            scene.AddRoot(obj);
            Scenes.NoteCreated(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        Objects.RefreshHierarchy(obj);
        return obj;
    }

    /// <summary>
    /// Makes a copy of the template, named exactly as the template, at the scene root or as a child
    /// of <paramref name="parent"/>. The builder runs first; then, for an active template, every part
    /// of the copy wakes and is enabled before this returns.
    /// </summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Scene scene = parent?.SceneObject.Scene ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, template.Name, scene) { Building = true };
        if (parent is null)
        {
            scene.AddRoot(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        try
        {
            template.Build(obj);
        }
        catch (Exception e)
        {
            Log.Error($"Template '{template.Name}' failed while building: {e}");
        }

        obj.Name = template.Name;
        if (!template.Active)
        {
            obj.SetActive(false);
        }

        if (parent is null && Scenes.IsBuilding)
        {
            Scenes.NoteCreated(obj);
        }
        else
        {
            obj.Building = false;
            Objects.RefreshHierarchy(obj);
        }

        return obj;
    }

    /// <summary>As <see cref="Instantiate(ObjectTemplate, Transform?)"/>, placed at a world position.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Vector2 position, Transform? parent = null)
    {
        SceneObject obj = Instantiate(template, parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Destroys the object and its children at once: OnDisable for every live part, then OnDestroy.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        Objects.Destroy(obj);
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: input, starts, fixed steps (FixedUpdate,
    /// physics, contacts), Update, routines, animation, LateUpdate, audio, the render list, then a
    /// requested scene load.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        Timings.BeginFrame();
        Time.BeginFrame(realDelta);
        Screen.Set(Backends.Renderer.Width, Backends.Renderer.Height);

        Input.BeginFrame();
        Ui.ProcessPointer();
        Objects.RunStarts();
        RunFixedSteps();
        Objects.RunUpdate();
        Routines.ResumeAll();
        Animation.Advance();
        Objects.RunLateUpdate();
        Audio.Advance(Time.UnscaledDeltaTime);
        Rendering.Present();
        Scenes.ProcessPendingLoad();
        Objects.CompactIfNeeded();
        Timings.EndFrame();
        Backends.Pacer?.EndFrame(Time.TargetFrameRate);
    }

    private void RunFixedSteps()
    {
        int steps = 0;
        float step = Time.FixedDeltaTime;
        while (Time.Accumulator >= step && steps < Time.MaximumFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            try
            {
                Objects.RunFixedUpdate();
                Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }

            Time.AdvanceFixed();
            Time.Accumulator -= step;
            steps++;
            step = Time.FixedDeltaTime;
        }

        if (Time.Accumulator > step)
        {
            // More backlog than the step budget: drop it rather than spiral.
            Time.Accumulator = step;
        }
    }

    /// <summary>Logs an exception thrown by a component callback; the caller carries on.</summary>
    public void ReportException(Component component, string callback, Exception e)
    {
        string owner = component.SceneObject?.Name ?? "?";
        Log.Error($"{component.GetType().Name} ('{owner}') threw in {callback}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }
}
