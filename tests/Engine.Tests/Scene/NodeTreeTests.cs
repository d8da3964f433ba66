/*
 * Checks the node tree: sibling order, parent links, activation, destruction, component search and
 * lookup by path. Small trees are built with AddChild, which returns the child so that calls can
 * be chained. Probe records its lifecycle callbacks in order, letting the tests compare whole call
 * sequences and so catch extra callbacks as well as missing ones.
 */
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Scene;

public class NodeTreeTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = [];

        protected override void OnAttach() => Calls.Add("attach");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDetach() => Calls.Add("detach");
    }

    /// <summary>
    /// Lets lookups and removal be tested by interface instead of by concrete component type.
    /// </summary>
    private interface IMarker;

    private sealed class Marked : Component, IMarker;

    private static string Names(Node n) => string.Join(",", n.Children.Select(c => c.Name));

    [Fact]
    public void SiblingOrderMovesAndClamps()
    {
        var p = new Node();
        foreach (var name in new[] { "a", "b", "c", "d" }) p.AddChild(new Node(name));
        p.Find("a")!.SetAsLastSibling();
        Assert.Equal("b,c,d,a", Names(p));
        p.Find("d")!.SetAsFirstSibling();
        Assert.Equal("d,b,c,a", Names(p));
        // An index past the end means last and a negative one means first. The moved node leaves
        // its old place and the others close up.
        p.Find("b")!.SetSiblingIndex(99);
        Assert.Equal("d,c,a,b", Names(p));
        p.Find("b")!.SetSiblingIndex(-5);
        Assert.Equal("b,d,c,a", Names(p));
        Assert.Equal(2, p.Find("c")!.GetSiblingIndex());
        p.AddChild(p.Find("b")!); // re-adding moves to the top
        Assert.Equal("d,c,a,b", Names(p));
    }

    [Fact]
    public void ANodeCannotBecomeItsOwnDescendant()
    {
        var a = new Node("a");
        var b = a.AddChild(new Node("b"));
        // The refusal must come before any link changes, which is why both parents are checked
        // afterwards.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Same(a, b.Parent);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void ActiveInHierarchyFollowsAncestorsAndDrivesEnableCallbacks()
    {
        var root = new Node();
        var mid = root.AddChild(new Node());
        var leaf = mid.AddChild(new Node());
        var probe = leaf.AddComponent<Probe>();

        // The component is enabled only while its own flag and the active flags of its node and
        // all ancestors are set. Callbacks fire when that combined state changes, not for each
        // flag written.
        mid.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        // The leaf is already inactive through its parent, so clearing its own flag causes no
        // callback. It does keep the leaf off when the parent returns.
        leaf.SetActive(false);
        mid.SetActive(true); // leaf stays off by its own flag
        leaf.SetActive(true);
        probe.Enabled = false;
        probe.Enabled = false;
        // Detaching causes no callback because the probe is disabled. As an active root the leaf
        // is active, so enabling the probe afterwards fires at once.
        leaf.SetParent(null);
        probe.Enabled = true;

        Assert.Equal(["attach", "enable", "disable", "enable", "disable", "enable"], probe.Calls);
    }

    [Fact]
    public void DestroyTearsDownTheSubtreeOnceChildrenFirst()
    {
        var root = new Node("root");
        var node = root.AddChild(new Node("node"));
        var child = node.AddChild(new Node("child"));
        var probe = child.AddComponent<Probe>();
        var order = new List<string>();
        node.Destroyed += n => order.Add(n.Name);
        child.Destroyed += n => order.Add(n.Name);

        node.Destroy();
        // A second call must do nothing, or the lists below would hold repeated entries.
        node.Destroy();

        Assert.Equal(["child", "node"], order);
        Assert.True(child.IsDestroyed);
        Assert.Empty(root.Children);
        // An enabled component is disabled before it is detached, and afterwards it no longer
        // refers to a node.
        Assert.Equal(["attach", "enable", "disable", "detach"], probe.Calls);
        Assert.Null(probe.Node);
        node.SetParent(root); // a destroyed node stays out of the tree
        Assert.Empty(root.Children);
    }

    [Fact]
    public void ComponentLookupsCoverInterfacesChildrenAndInactiveNodes()
    {
        var root = new Node();
        var hidden = root.AddChild(new Node());
        var marked = hidden.AddChild(new Node()).AddComponent<Marked>();
        hidden.SetActive(false);

        // The default search skips the hidden branch, though the marked node's own flag is still
        // set.
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Marked>());
        Assert.Single(root.GetComponentsInChildren<Marked>(includeInactive: true));
        // The upward search includes the starting node itself and finds the component there
        // although the branch is inactive.
        Assert.Same(marked, marked.Node.GetComponentInParent<Marked>());
        // A component belongs to one node at a time; adding an attached one elsewhere throws
        // instead of moving it.
        Assert.Throws<InvalidOperationException>(() => root.AddComponent(marked));

        // The node is held in a local before the removal, since a detached component can lose its
        // reference to it.
        var holder = marked.Node;
        Assert.True(holder.RemoveComponent<IMarker>());
        Assert.False(holder.RemoveComponent(marked));
        Assert.Null(root.GetComponentInChildren<Marked>(includeInactive: true));
    }

    /// <summary>
    /// Each path segment is matched against direct children only, so "Ok" is not found from the
    /// root. Empty segments are skipped, and an empty path gives the starting node. The panel is
    /// inactive, which must not hide it from the lookup.
    /// </summary>
    [Theory]
    [InlineData("Panel/Ok/Label", "Label")]
    [InlineData("Panel//Ok", "Ok")]
    [InlineData("", "root")]
    [InlineData("Panel/Missing", null)]
    [InlineData("Ok", null)]
    public void FindWalksNamesFromTheNode(string path, string? expected)
    {
        var root = new Node("root");
        var panel = root.AddChild(new Node("Panel"));
        panel.AddChild(new Node("Ok")).AddChild(new Node("Label"));
        panel.SetActive(false);
        Assert.Equal(expected, root.Find(path)?.Name);
    }
}
