using Tessel.Engine.Scene;

namespace Pool;

/// <summary>One pool: a holder object named after its key, and its free objects oldest first.</summary>
public sealed class PoolData
{
    public PoolData(Node root) => this.root = root;

    public readonly Node root;
    public readonly Queue<Node> PoolList = new();
    internal readonly HashSet<Node> members = [];
}
