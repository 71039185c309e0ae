/*
 * Checks that objects made from a template carry its name and wake once their tree is complete.
 * Peer looks at its first child during Awake, which turns the moment of waking into a value the
 * test can read later.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Core;

public class TemplateTests
{
    private sealed class Peer : Component
    {
        public Peer? SeenAtAwake { get; private set; }

        protected internal override void Awake() => SeenAtAwake = SceneObject.Transform.ChildCount > 0
            ? SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Peer>()
            : null;
    }

    [Fact]
    public void CopyIsNamedExactlyAsTheTemplateAndWakesOnlyAfterTheWholeTreeIsBuilt()
    {
        var rt = new HeadlessHost().Runtime;
        SceneObject holder = rt.CreateObject("Holder");
        var template = new ObjectTemplate("Ring", o =>
        {
            // Must not survive: the copy takes the template's name after the builder has run.
            o.Name = "renamed by builder";
            o.AddComponent<Peer>();
            rt.CreateObject("Child", o.Transform).AddComponent<Peer>();
        });

        SceneObject a = rt.Instantiate(template, holder.Transform);
        // A second copy shows that repeated use adds no suffix to the name.
        SceneObject b = rt.Instantiate(template, holder.Transform);

        Assert.Equal("Ring", a.Name);
        Assert.Equal("Ring", b.Name);
        Assert.NotNull(a.GetComponent<Peer>()!.SeenAtAwake);
        Assert.Same(holder.Transform, a.Transform.Parent);
    }
}
