/*
 * Checks how templates are parsed from JSON and copied into live objects. The main fixture is read
 * from Team.json, and its Linker components hold references, nested settings and plain values that
 * each copy must reproduce. References inside the copied tree must point into the copy, while
 * those leading outside it stay as they were. Other tests feed faulty JSON: a bad node is logged,
 * whereas text that does not parse at all throws.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TemplateTests
{
    private readonly HeadlessHost _host = new();
    private readonly Template _team = Template.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Team.json")), "Team");

    [Fact]
    public void TemplateObjectsNeverWake()
    {
        // The template root stays outside scenes and name lookup, so it can serve as a source for
        // copies without acting as a game object itself.
        Assert.True(_team.Root.IsTemplate);
        Assert.False(_team.Root.ActiveInHierarchy);
        Assert.Null(_team.Root.Scene);
        Assert.Null(GameObject.Find("Team"));
    }

    [Fact]
    public void InstancesResolveEveryReferenceIntoTheirOwnCopy()
    {
        var first = _team.Instantiate();
        var second = _team.Instantiate();

        // Two copies are checked in the same way, so a reference that leaked into the template or
        // the sibling copy would fail the identity checks.
        foreach (var copy in new[] { first, second })
        {
            var link = copy.GetComponent<Linker>()!;
            var left = copy.Transform.Find("Left")!;
            var leftHand = copy.Transform.Find("Left/Hand")!;
            var rightHand = copy.Transform.Find("Right/Hand")!.GameObject;
            Assert.Same(leftHand.GameObject, link.Target);
            Assert.Same(copy.Transform.Find("Right"), link.Anchor);
            Assert.Same(rightHand.GetComponent<Linker>(), link.Peer);
            Assert.Equal([copy.Transform, left, leftHand], link.Points);
            // The two Linkers refer to each other, so copying must cope with a cycle and with a
            // reference to a component met later in the tree.
            Assert.Same(link, rightHand.GetComponent<Linker>()!.Peer);
            Assert.False(rightHand.GetComponent<Linker>()!.Enabled);
            Assert.Equal(7, link.Settings.Speed);
            // Hidden reads a private field, so the value 42 shows that fields marked with
            // TreeField are filled from the JSON and carried into the copy.
            Assert.Equal(42, link.Hidden);
            Assert.Equal(new Vector3(0, 1.5f, 0), link.Offset);
            Assert.Equal(new Vector3(1, 0, 2), copy.Transform.LocalPosition);
            Assert.Equal(90f, leftHand.LocalEulerAngles.Y, 3);
            Assert.Equal("Player", copy.Tag);
            Assert.Equal(5, left.GameObject.Layer);
            Assert.True(copy.ActiveInHierarchy);
            // The hand is inactive although the root is active, yet the root's Target still
            // resolves to it.
            Assert.False(leftHand.GameObject.ActiveInHierarchy);
            Assert.False(copy.IsTemplate);
        }

        var a = first.GetComponent<Linker>()!;
        var b = second.GetComponent<Linker>()!;
        // Changing the first copy's lists must leave the second copy and the template untouched,
        // which proves the lists and the nested settings object are cloned rather than shared.
        a.Settings.Names.Add("c");
        a.Points.Clear();
        Assert.NotSame(a.Target, b.Target);
        Assert.Equal(["a", "b"], b.Settings.Names);
        Assert.Equal(3, b.Points.Count);
        Assert.Equal(["a", "b"], _team.Root.GetComponent<Linker>()!.Settings.Names);
    }

    [Fact]
    public void CopyOfALiveObjectKeepsReferencesOutsideItsTree()
    {
        var outside = new GameObject("outside");
        var live = _team.Instantiate();
        live.GetComponent<Linker>()!.Outside = outside;
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = GameObject.Instantiate(live, parent.Transform, worldPositionStays: true);
        Assert.Same(outside, copy.GetComponent<Linker>()!.Outside);
        Assert.Same(copy.Transform.Find("Left/Hand")!.GameObject, copy.GetComponent<Linker>()!.Target);
        // The copy keeps its world position under a parent at x = 10. The root stands at (1, 0,
        // 2), so its local position has to become (-9, 0, 2).
        Assert.Equal(live.Transform.Position, copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Theory]
    [InlineData("""{ "name": "x", "components": [ { "type": "NoSuchComponent" } ] }""", "NoSuchComponent")]
    [InlineData("""{ "name": "x", "components": [ { "type": "Linker", "fields": { "Target": { "ref": "Missing" } } } ] }""", "Missing")]
    [InlineData("""{ "name": "x", "components": [ { "type": "Linker", "fields": { "Nope": 1 } } ] }""", "Nope")]
    [InlineData("""{ "name": "x", "components": [ { "type": "Linker", "fields": { "Offset": "up" } } ] }""", "Offset")]
    public void BadNodesAreLoggedNamingTheirFault(string json, string named)
    {
        var errors = new List<string>();
        void Capture(string text, string stack, LogLevel level) => errors.Add(text);
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would go on collecting messages from later tests.
        Log.MessageLogged += Capture;
        try
        {
            Template.Parse(json, "bad");
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
        // Parse does not throw for these nodes. The message has to name both the faulty part, such
        // as the missing type or field, and the node "x" that holds it.
        Assert.Contains(errors, e => e.Contains(named) && e.Contains('x'));
    }

    [Fact]
    public void TextThatIsNotJsonFailsWithThePath()
    {
        // The second argument is the name of the source, and it must appear in the message so that
        // the broken asset can be found.
        var e = Assert.Throws<FormatException>(() => Template.Parse("{ nope", "Prefabs/Broken"));
        Assert.Contains("Prefabs/Broken", e.Message);
    }
}
