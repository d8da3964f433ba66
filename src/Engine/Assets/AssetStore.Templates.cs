using Tessel.Engine.Scene;

namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    private readonly Dictionary<string, Func<Node>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AssetBundle, Node?>> bundleTemplates = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers the code that builds the template <paramref name="name"/> out of a bundle's
    /// contents; it returns null when the bundle lacks what it needs. See <see cref="AssetBundle.Instantiate"/>.
    /// </summary>
    public void RegisterBundleTemplate(string name, Func<AssetBundle, Node?> factory) => bundleTemplates[name] = factory;

    internal Func<AssetBundle, Node?>? BundleTemplate(string name) => bundleTemplates.GetValueOrDefault(name);

    /// <summary>Registers (or replaces) the code that builds the object template at a path.</summary>
    public void RegisterTemplate(string path, Func<Node> factory) => templates[path] = factory;

    /// <summary>True when a template is registered at the path.</summary>
    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>
    /// Builds a fresh copy of the template under <paramref name="parent"/> (a root when null);
    /// null and one log line when no template is registered at the path.
    /// </summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!templates.TryGetValue(path, out var factory))
        {
            ReportOnce("template:" + path, $"no template '{path}'");
            return null;
        }
        var node = factory();
        if (parent != null) node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Builds a copy like <see cref="Instantiate(string, Node)"/> and returns its component T (on the
    /// copy's root or, failing that, the first one below it). Null when there is no template or no T;
    /// a copy without T is destroyed again.
    /// </summary>
    public T? Instantiate<T>(string path, Node? parent = null) where T : class
    {
        var node = Instantiate(path, parent);
        if (node == null) return null;
        var component = node.GetComponent<T>() ?? node.GetComponentInChildren<T>(includeInactive: true);
        if (component == null)
        {
            ReportOnce("template-type:" + path + ":" + typeof(T).Name, $"template '{path}' has no {typeof(T).Name}");
            node.Destroy();
        }
        return component;
    }
}
