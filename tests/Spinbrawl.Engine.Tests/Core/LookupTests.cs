/*
 * Checks component lookups on a headless runtime: on the object itself, up through its parents,
 * down through its children and across the whole runtime. Small trees are built from marker
 * components without behaviour, and a seeker component stores what a child lookup returned during
 * its own Awake, so a test can read afterwards what could be found at that moment. The tests step
 * no frames, so a result has to hold as soon as the call that caused it returns.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Core;

public class LookupTests
{
    private interface IMark
    {
    }

    private sealed class Mark : Component, IMark
    {
        public string Label { get; set; } = "";
    }

    private sealed class Other : Component
    {
    }

    /// <summary>Looks for a <see cref="Mark"/> below itself when it wakes, as a part looking up its sprite child does.</summary>
    private sealed class ChildSeeker : Component
    {
        public Mark? Found { get; private set; }

        protected internal override void Awake() => Found = GetComponentInChildren<Mark>();
    }

    /// <summary>
    /// The template is inactive, so the seeker's Awake waits for SetActive(true). The children must
    /// already count as active at that point, or the lookup would store null.
    /// </summary>
    [Fact]
    public void ARootWakingAsItsInactiveTreeIsSwitchedOnFindsItsActiveChildren()
    {
        var rt = new HeadlessHost().Runtime;
        var template = new ObjectTemplate("Tree", o =>
        {
            o.AddComponent<ChildSeeker>();
            SceneObject child = rt.CreateObject("Child", o.Transform);
            child.AddComponent<Mark>();
            rt.CreateObject("Hidden", o.Transform).AddComponent<Mark>().SceneObject.SetActive(false);
        }, active: false);
        SceneObject copy = rt.Instantiate(template);

        copy.SetActive(true);

        Mark? found = copy.GetComponent<ChildSeeker>()!.Found;
        Assert.NotNull(found);
        Assert.Equal("Child", found.SceneObject.Name);
    }

    [Fact]
    public void LookupsByClassAndInterfaceWalkOwnParentsAndChildren()
    {
        var rt = new HeadlessHost().Runtime;
        SceneObject root = rt.CreateObject("Root");
        var rootMark = root.AddComponent(new Mark { Label = "root" });
        SceneObject mid = rt.CreateObject("Mid", root.Transform);
        mid.AddComponent<Other>();
        SceneObject leaf = rt.CreateObject("Leaf", mid.Transform);
        SceneObject hiddenChild = rt.CreateObject("Hidden", mid.Transform);
        var hiddenMark = hiddenChild.AddComponent(new Mark { Label = "hidden" });
        hiddenChild.SetActive(false);

        Assert.Null(leaf.GetComponent<IMark>());
        // The search passes mid, which has only an Other, and goes on up to root.
        Assert.Same(rootMark, leaf.GetComponentInParent<IMark>());
        // A downward search includes the object it starts from, so root finds its own Mark.
        Assert.Same(rootMark, root.GetComponentInChildren<Mark>());
        // The one Mark below mid sits on the switched-off child, so it turns up only when inactive
        // objects are asked for.
        Assert.Null(mid.GetComponentInChildren<IMark>());
        Assert.Same(hiddenMark, mid.GetComponentInChildren<IMark>(includeInactive: true));

        var all = new List<IMark>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(2, all.Count);

        var active = new List<Mark>();
        rt.Objects.FindAll(active);
        Assert.Equal(new[] { rootMark }, active);
    }

    /// <summary>
    /// Nothing is stepped between Destroy and the lookups, so the component must be gone at once,
    /// even from a search that includes inactive objects.
    /// </summary>
    [Fact]
    public void DestroyedComponentsAreNoLongerFound()
    {
        var rt = new HeadlessHost().Runtime;
        SceneObject obj = rt.CreateObject("O");
        obj.AddComponent<Mark>();
        rt.Destroy(obj);
        Assert.Null(obj.GetComponent<Mark>());
        Assert.Null(rt.Objects.FindFirst<Mark>(includeInactive: true));
    }

    [Fact]
    public void AComponentWakingWithItsTreeFindsTheActiveChildrenBuiltAfterIt()
    {
        var rt = new HeadlessHost().Runtime;
        static void Build(SceneObject root)
        {
            // The seeker is added before the child exists. Found is set only if Awake waits until
            // the whole tree is built, both for a template and for a scene.
            root.AddComponent<ChildSeeker>();
            root.Runtime.CreateObject("Child", root.Transform).AddComponent<Mark>();
        }

        SceneObject fromTemplate = rt.Instantiate(new ObjectTemplate("Hero", Build));
        Assert.NotNull(fromTemplate.GetComponent<ChildSeeker>()!.Found);

        rt.Scenes.Register("Arena", r => Build(r.CreateObject("Hero")));
        rt.Scenes.LoadImmediately("Arena");
        SceneObject fromScene = rt.Scenes.ActiveScene.FindRoot("Hero")!;
        Assert.NotNull(fromScene.GetComponent<ChildSeeker>()!.Found);
    }
}
