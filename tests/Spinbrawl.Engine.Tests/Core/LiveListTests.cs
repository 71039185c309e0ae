/*
 * Compares the registry's live lists, the drawn output and the update order with what should be
 * live after objects are enabled, disabled, activated, parked or destroyed. Changes are written as
 * short text commands that the tests parse and apply to named parts. The results are joined into
 * strings such as "a c d", so membership and order are checked together. The later theory makes
 * its change from inside an Update, while the list is being walked.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Core;

/// <summary>
/// The registry's per-kind lists of live components (updates, renderables, cameras, canvases): what a
/// frame walks follows what is live, in attachment order, whatever happens to the rest.
/// </summary>
public class LiveListTests
{
    /// <summary>
    /// Draws one text item carrying its tag, so the render list can be read back as names.
    /// </summary>
    private sealed class Marker : Component, IRenderable
    {
        public string Tag { get; init; } = "";

        public void Render(RenderContext context) =>
            context.List.Add(new RenderItem { Kind = RenderItemKind.Text, Stage = RenderStage.World, Text = Tag });
    }

    /// <summary>
    /// Builds the render list without stepping a frame and joins the item texts in draw order. Each
    /// item must have a text, so only Marker parts can be visible here.
    /// </summary>
    private static string Drawn(HeadlessHost host)
    {
        RenderList list = host.Runtime.Rendering.Build();
        var tags = new List<string>();
        foreach (RenderItem item in list.Items)
        {
            tags.Add(item.Text!);
        }

        return string.Join(" ", tags);
    }

    private static string Names(LiveComponentList list)
    {
        var names = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            names.Add(list[i].Name);
        }

        return string.Join(" ", names);
    }

    /// <summary>
    /// Each step is a verb and a target, applied from left to right. A part that returns goes back
    /// to its old place, not to the end: "deactivate c, disable a, activate c, enable a" still
    /// gives "a b c d".
    /// </summary>
    [Theory]
    [InlineData("disable b", "a c d")]
    [InlineData("disable b, enable b", "a b c d")]
    [InlineData("deactivate a, activate a", "a b c d")]
    [InlineData("deactivate c, disable a, activate c, enable a", "a b c d")]
    [InlineData("deactivate parent", "a d")]
    [InlineData("deactivate parent, activate parent", "a b c d")]
    [InlineData("destroy c", "a b d")]
    [InlineData("destroy parent", "a d")]
    [InlineData("disable d, destroy a, enable d", "b c d")]
    public void RenderablesFollowTheirLiveStateAndKeepAttachmentOrder(string steps, string expected)
    {
        // a, then b and c under one parent, then d; all at the same sorting place, so the list's order is the draw order.
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        var parts = new Dictionary<string, Marker>();
        SceneObject parent = rt.CreateObject("parent");
        foreach (string name in new[] { "a", "b", "c", "d" })
        {
            SceneObject obj = rt.CreateObject(name, name is "b" or "c" ? parent.Transform : null);
            // Tag and object name are the same, so one expected string serves both for the list
            // and for the drawn output.
            parts[name] = obj.AddComponent(new Marker { Tag = name });
        }

        foreach (string step in steps.Split(", "))
        {
            string[] words = step.Split(' ');
            // "parent" is no key in parts, so it works only with the verbs that act on an object.
            // Enable and disable need one of the four parts.
            SceneObject target = words[1] == "parent" ? parent : parts[words[1]].SceneObject;
            switch (words[0])
            {
                case "disable": parts[words[1]].Enabled = false; break;
                case "enable": parts[words[1]].Enabled = true; break;
                case "deactivate": target.SetActive(false); break;
                case "activate": target.SetActive(true); break;
                case "destroy": rt.Destroy(target); break;
            }
        }

        // Checked before any frame, because the list must follow a change at once. The check after
        // the step shows that a frame does not disturb it.
        Assert.Equal(expected, Names(rt.Objects.Renderables));
        Assert.Equal(expected, Drawn(host));
        host.Step();
        Assert.Equal(expected, Drawn(host));
    }

    [Fact]
    public void ASceneUnloadEmptiesEveryListButWhatIsKeptAcrossLoads()
    {
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        rt.Scenes.Register("One", r =>
        {
            SceneObject cam = r.CreateObject("camera");
            cam.AddComponent<Camera>();
            r.CreateObject("canvas").AddComponent<Canvas>();
            r.CreateObject("sprite").AddComponent(new Marker { Tag = "sprite" });
            r.CreateObject("kept").AddComponent(new Marker { Tag = "kept" });
            r.CreateObject("ticker").AddComponent<Recorder>();
        });
        rt.Scenes.Register("Two", _ => { });
        rt.Scenes.LoadImmediately("One");
        // Only this root is carried over, so it alone may survive the second load.
        rt.Scenes.KeepAcrossLoads(rt.Scenes.ActiveScene.FindRoot("kept")!);
        host.Step();
        // The canvas is itself a renderable and so is listed first, while the camera and the
        // ticker are not.
        Assert.Equal("canvas sprite kept", Names(rt.Objects.Renderables));
        Assert.Equal(1, rt.Objects.Cameras.Count);
        Assert.Equal(1, rt.Objects.Canvases.Count);

        rt.Scenes.LoadImmediately("Two");

        Assert.Equal("kept", Names(rt.Objects.Renderables));
        Assert.Equal(0, rt.Objects.Cameras.Count);
        Assert.Equal(0, rt.Objects.Canvases.Count);
        // The camera went with its scene, so the lookup must give null and not the destroyed
        // camera.
        Assert.Null(rt.Rendering.MainCamera);
        Assert.Equal(1, rt.Objects.LiveCount);
    }

    [Fact]
    public void ParkedObjectsAreInNoListAndCostTheFrameNothing()
    {
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        var journal = new List<string>();
        var parked = new ObjectTemplate("parked", o =>
        {
            o.AddComponent(new Recorder { Journal = journal, Id = "p" });
            o.AddComponent(new Marker { Tag = "p" });
        }, active: false);
        for (int i = 0; i < 1000; i++)
        {
            rt.Instantiate(parked);
        }

        rt.CreateObject("live").AddComponent(new Marker { Tag = "live" });
        host.Step(3);

        // An empty journal shows that parked parts were not even woken.
        Assert.Empty(journal);
        Assert.Equal(1, rt.Objects.LiveCount);
        Assert.Equal(1, rt.Objects.LiveRenderableCount);
        // Parked parts are still registered: 1000 objects with two components each, plus the live
        // marker, make 2001.
        Assert.Equal(2001, rt.Objects.ComponentCount);
    }

    [Fact]
    public void MainCameraIsTheLiveTaggedCameraElseTheFirstLiveOne()
    {
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        Camera first = rt.CreateObject("first").AddComponent<Camera>();
        Camera second = rt.CreateObject("second").AddComponent<Camera>();
        SceneObject taggedObject = rt.CreateObject("tagged");
        taggedObject.Tag = Camera.MainCameraTag;
        Camera tagged = taggedObject.AddComponent<Camera>();
        // The tagged camera wins although it was attached last.
        Assert.Same(tagged, rt.Rendering.MainCamera);

        tagged.Enabled = false;
        Assert.Same(first, rt.Rendering.MainCamera);
        first.SceneObject.SetActive(false);
        Assert.Same(second, rt.Rendering.MainCamera);
        // On its return the first camera takes its old place ahead of the second, so it is the
        // main camera again.
        first.SceneObject.SetActive(true);
        Assert.Same(first, rt.Rendering.MainCamera);
        tagged.Enabled = true;
        Assert.Same(tagged, rt.Rendering.MainCamera);
    }

    [Fact]
    public void CanvasesOnInactiveObjectsCatchNoPointer()
    {
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        SceneObject canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        Image image = rt.CreateObject("image", canvas.Transform).AddComponent(new Image { RaycastTarget = true });
        var centre = new System.Numerics.Vector2(640, 360);
        Assert.Same(image, rt.Ui.Raycast(centre));

        // Deactivating the canvas object also takes its child image out of the raycast, with no
        // frame needed in between.
        canvas.SetActive(false);
        Assert.Null(rt.Ui.Raycast(centre));
        canvas.SetActive(true);
        Assert.Same(image, rt.Ui.Raycast(centre));
    }

    /// <summary>
    /// Changes made while a phase walks its list are seen as a walk over every component in attachment
    /// order would see them: a part behind the walk that goes live waits for the next frame, one ahead
    /// of it runs this frame, nothing runs twice and a part that stops being live does not run.
    /// </summary>
    [Theory]
    [InlineData("b re-enables a", "b c", "a b c")]
    [InlineData("b re-enables c", "a b c", "a b c")]
    [InlineData("b re-enables b", "a b c", "a b c")]
    [InlineData("b disables c", "a b", "a b")]
    [InlineData("b destroys a", "a b c", "b c")]
    [InlineData("b destroys b", "a b c", "a c")]
    [InlineData("b activates a new d", "a b c", "a b c d")]
    public void ChangesDuringAPassAreSeenInAttachmentOrder(string change, string thisFrame, string nextFrame)
    {
        var host = new HeadlessHost();
        GameRuntime rt = host.Runtime;
        var journal = new List<string>();
        var parts = new Dictionary<string, Recorder>();
        foreach (string name in new[] { "a", "b", "c" })
        {
            parts[name] = rt.CreateObject(name).AddComponent(new Recorder { Journal = journal, Id = name });
        }

        // Lets all three parts start first, so the observed frame contains plain updates.
        host.Step();
        string[] words = change.Split(' ');
        bool done = false;
        // The part to be re-enabled must be off before the walk begins. For "b re-enables b" this
        // is left out, since b has to be running to make the change, and it toggles itself
        // instead.
        if (change.EndsWith("re-enables a", StringComparison.Ordinal) || change.EndsWith("re-enables c", StringComparison.Ordinal))
        {
            parts[words[2]].Enabled = false;
        }

        // Set after the first step, so the change falls in the observed frame.
        parts["b"].OnCall = (self, what) =>
        {
            // The callback reports every phase and b goes on running in later frames, so the flag
            // limits the change to one Update.
            if (what != "Update" || done)
            {
                return;
            }

            done = true;
            switch (words[1])
            {
                case "re-enables":
                    parts[words[2]].Enabled = false;
                    parts[words[2]].Enabled = true;
                    break;
                case "disables": parts[words[2]].Enabled = false; break;
                case "destroys": rt.Destroy(parts[words[2]].SceneObject); break;
                case "activates":
                    // The new part lies ahead of the walk but has not started yet, so its first
                    // Update comes in the next frame.
                    parts["d"] = rt.CreateObject("d").AddComponent(new Recorder { Journal = journal, Id = "d" });
                    break;
            }
        };

        journal.Clear();
        host.Step();
        // With "b re-enables a", the walk has already passed a, giving "b c" now and "a b c" in
        // the next frame. With c, still ahead, all three run at once.
        Assert.Equal(thisFrame, Updates(journal));
        journal.Clear();
        host.Step();
        Assert.Equal(nextFrame, Updates(journal));
    }

    /// <summary>
    /// Keeps the ids of the Update entries, in order. The dot in ".Update" shuts out LateUpdate and
    /// FixedUpdate, so "b.Update" gives "b" and "b.LateUpdate" gives nothing.
    /// </summary>
    private static string Updates(List<string> journal) =>
        string.Join(" ", journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)).Select(j => j[..j.IndexOf('.')]));
}
