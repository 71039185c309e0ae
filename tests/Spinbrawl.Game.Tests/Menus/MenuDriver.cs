using System.Numerics;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Menus;

/// <summary>
/// Drives the game's real scenes headless: loads one, clicks buttons with the pointer by their path in the
/// scene, and keeps a journal of every sound and music request in the order raised ("BeepButton",
/// "Music DataSelect", "Stop"). One set of scenes is painted for all the tests that use it.
/// </summary>
internal sealed class MenuDriver
{
    private static readonly Lazy<GameScenes> SharedScenes = new(() => TestContent.Scenes());

    public MenuDriver(string? scene = null, int seed = 5)
    {
        Host = new HeadlessHost(seed);
        Scenes.Register(Host.Runtime);
        EventBus.Subscribe<AudioEvent>(e => Journal.Add(e.Type.ToString()));
        EventBus.Subscribe<MusicEvent>(e => Journal.Add("Music " + e.Type));
        EventBus.Subscribe<MusicStopEvent>(_ => Journal.Add("Stop"));
        Host.Runtime.Scenes.SceneLoaded += s => Loads.Add(s.Name);
        if (scene is not null)
        {
            Host.Runtime.Scenes.LoadImmediately(scene);
        }
    }

    public static GameScenes Scenes => SharedScenes.Value;

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public List<string> Journal { get; } = new();

    /// <summary>Every scene loaded, in order.</summary>
    public List<string> Loads { get; } = new();

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public List<string> Errors => Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>The object at a path of names from one of the active scene's roots ("Menu Canvas/Main Page/Start").</summary>
    public SceneObject Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string root = slash < 0 ? path : path[..slash];
        SceneObject found = Runtime.Scenes.ActiveScene.FindRoot(root) ?? throw new InvalidOperationException($"No root '{root}' in {ActiveScene}.");
        return slash < 0 ? found : found.Transform.Find(path[(slash + 1)..])?.SceneObject ?? throw new InvalidOperationException($"Nothing at '{path}' in {ActiveScene}.");
    }

    public T Get<T>(string path)
        where T : Component => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public T First<T>()
        where T : class => Runtime.Objects.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in {ActiveScene}.");

    public List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        Runtime.Objects.FindAll(found);
        return found;
    }

    /// <summary>Presses and releases the left mouse button over the middle of the button at <paramref name="path"/>.</summary>
    public void Click(string path)
    {
        SceneObject target = Find(path);
        Graphic graphic = target.GetComponent<Graphic>() ?? throw new InvalidOperationException($"'{path}' shows nothing to click.");
        Vector2 centre = graphic.ScreenRect.Center;
        Assert.True(Runtime.Ui.ButtonAt(centre) == target.GetComponent<Button>(), $"'{path}' is not the button under its own middle");
        ClickAt(centre);
    }

    /// <summary>A click of the left mouse button in the middle of the screen, over no button.</summary>
    public void ClickAnywhere() => ClickAt(new Vector2(Runtime.Screen.Width * 0.5f, Runtime.Screen.Height * 0.5f));

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Presses the left mouse button at a screen point for one frame and releases it the next.</summary>
    private void ClickAt(Vector2 point)
    {
        InputSnapshot next = Host.Input.Next;
        next.PointerPosition = point;
        next.SetMouse(MouseButton.Left, true);
        Host.Step();
        next.SetMouse(MouseButton.Left, false);
        Host.Step();
    }

    public bool StepUntil(Func<bool> condition, int maxFrames) => Host.StepUntil(condition, maxFrames);
}
