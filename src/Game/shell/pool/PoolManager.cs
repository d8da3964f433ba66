using Managers;
using Resource;
using Tessel.Engine.Scene;

namespace Pool;

/// <summary>
/// Pools of reusable objects by string key, each with a factory that makes a new object when the
/// pool is empty. A free object is hidden under its pool's holder; a lent one belongs to the caller
/// until it is freed under the same key. Pools never shrink.
/// A pooled object's <see cref="PoolableUI"/> or <see cref="Poolable"/> is found on the node's
/// <see cref="Node.Tag"/> or among its components.
/// </summary>
public sealed class PoolManager
{
    public readonly Dictionary<string, PoolData> poolDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Func<Node, Node?>> factoryDic = new(StringComparer.Ordinal);
    public Node? root;
    private readonly Dictionary<PoolableUI, Node> nodes = new(ReferenceEqualityComparer.Instance);

    public static PoolManager Instance => GameContext.Current.Get<PoolManager>();

    /// <summary>Registers the factories of the shipped templates (once, at start-up).</summary>
    public void Init()
    {
        (string key, string path)[] table =
        [
            (PoolType.RemovePair, ResourcesConstants.PrefabRemovePair),
            (PoolType.MahjongShadow, ResourcesConstants.PrefabMahjongShadow),
            (PoolType.MahjongStone, ResourcesConstants.PrefabMahjongStone),
            (PoolType.PopScore, ResourcesConstants.PrefabPopScore),
            (PoolType.MahjongEffect, ResourcesConstants.PrefabMahjongEffect),
            (PoolType.MergeParticle, ResourcesConstants.PrefabMergeParticle),
            (PoolType.MergeParticle1, ResourcesConstants.PrefabMergeParticle1),
            (PoolType.MessageToast, ResourcesConstants.PrefabMessageToast),
            (PoolType.RankMergeParticle, ResourcesConstants.PrefabRankMergeParticle),
            (PoolType.ComboText, ResourcesConstants.PrefabComboText),
            (PoolType.JourneySphereParticle, ResourcesConstants.PrefabJourneySphere),
            (PoolType.ShuffleEffect, ResourcesConstants.PrefabShuffleEffect),
            (PoolType.AutoMergeEffect, ResourcesConstants.PrefabAutoMergeEffect),
            (PoolType.MergeParticleInk, ResourcesConstants.PrefabMergeParticleInk),
            (PoolType.TrailInk, ResourcesConstants.PrefabInkTrail),
            (PoolType.ScoreEffect, ResourcesConstants.PrefabScoreEffect),
        ];
        foreach (var (key, path) in table)
        {
            if (!factoryDic.ContainsKey(key)) RegisterFactory(key, parent => Mahjong.UI.UIRuntime.Assets.Instantiate(path, parent));
        }
    }

    /// <summary>Registers (or replaces) the factory of <paramref name="name"/>.</summary>
    public void RegisterFactory(string name, Func<Node, Node?> func) => factoryDic[name] = func;

    /// <summary>
    /// The oldest free object of <paramref name="name"/>, active and moved under <paramref name="transform"/>
    /// (keeping its local placement); a new one from the factory when the pool is empty; none without either.
    /// </summary>
    public Node? Get(string name, Node transform)
    {
        Node? obj = null;
        if (poolDic.TryGetValue(name, out var pool))
        {
            while (pool.PoolList.Count > 0 && obj == null)
            {
                var candidate = pool.PoolList.Dequeue();
                pool.members.Remove(candidate);
                if (!candidate.IsDestroyed) obj = candidate;
            }
        }
        if (obj != null)
        {
            obj.SetParent(transform);
            obj.SetActive(true);
        }
        else if (factoryDic.TryGetValue(name, out var factory))
        {
            obj = factory(transform);
            if (obj != null && obj.Parent != transform) obj.SetParent(transform);
        }
        if (obj == null) return null;
        var poolable = PoolableOf(obj);
        if (poolable != null)
        {
            poolable.isInPool = false;
            nodes[poolable] = obj;
        }
        return obj;
    }

    /// <summary>The pooled component of <paramref name="obj"/>, if any.</summary>
    public static PoolableUI? PoolableOf(Node obj) => obj.Tag as PoolableUI;

    /// <summary>Returns <paramref name="obj"/> to the pool <paramref name="name"/>; freeing twice is harmless.</summary>
    public void Free(string name, Node? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var pool = PoolOf(name);
        if (pool.members.Contains(obj)) return;
        obj.SetActive(false);
        var poolable = PoolableOf(obj);
        if (poolable != null)
        {
            poolable.isInPool = true;
            poolable.Reset();
            nodes[poolable] = obj;
        }
        foreach (var component in obj.Components)
        {
            if (component is Poolable plain) plain.Reset();
        }
        pool.PoolList.Enqueue(obj);
        pool.members.Add(obj);
        obj.SetParent(pool.root);
    }

    /// <summary>Frees the object of a pooled component (one this manager lent out or that carries it as its tag).</summary>
    public void Free(string name, PoolableUI? poolableUI)
    {
        if (poolableUI == null) return;
        if (nodes.TryGetValue(poolableUI, out var node)) Free(name, node);
    }

    /// <summary>Frees each element: objects and pooled components; anything else is skipped.</summary>
    public void Free(string name, System.Collections.IEnumerable objects)
    {
        foreach (var item in objects)
        {
            switch (item)
            {
                case Node node:
                    Free(name, node);
                    break;
                case PoolableUI poolable:
                    Free(name, poolable);
                    break;
            }
        }
    }

    /// <summary>Forgets the root, the pools and the factories.</summary>
    public void Clear()
    {
        root = null;
        poolDic.Clear();
        factoryDic.Clear();
        nodes.Clear();
    }

    private PoolData PoolOf(string name)
    {
        if (poolDic.TryGetValue(name, out var pool)) return pool;
        root ??= CreateRoot();
        var holder = new Node(name);
        root.AddChild(holder);
        pool = new PoolData(holder);
        poolDic[name] = pool;
        return pool;
    }

    private static Node CreateRoot()
    {
        var node = new Node("Pool");
        var runtime = Mahjong.UI.UIRuntime.Instance;
        if (runtime.IsAttached) runtime.Runtime.Canvas.AddChild(node);
        node.SetActive(false);
        return node;
    }
}
