namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>Loads an atlas; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<SpriteAtlas> LoadAtlasAsync(string path, Action<SpriteAtlas?>? completed = null) =>
        Later(() => LoadAtlas(path), completed);

    /// <summary>Loads a single sprite; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<Sprite> LoadSpriteAsync(string path, Action<Sprite?>? completed = null) =>
        Later<Sprite>(() => LoadSprite(path), completed);

    /// <summary>Loads a text asset; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<string> LoadTextAsync(string path, Action<string?>? completed = null) =>
        Later(() => LoadText(path), completed);

    /// <summary>Loads a sound; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<SoundClip> LoadSoundAsync(string path, Action<SoundClip?>? completed = null) =>
        Later(() => LoadSound(path), completed);

    /// <summary>Builds a template copy; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<Scene.Node> InstantiateAsync(string path, Scene.Node? parent, Action<Scene.Node?>? completed = null) =>
        Later(() => Instantiate(path, parent), completed);

    /// <summary>Opens a bundle file; the completion runs on the main thread in a later frame.</summary>
    public AssetRequest<AssetBundle> OpenBundleAsync(string filePath, Action<AssetBundle?>? completed = null) =>
        Later(() => OpenBundle(filePath), completed);

    // The work itself is done on the main thread when the completion is due: the files are small
    // (textures are decoded by the renderer later), and doing it there keeps every cache
    // single-threaded. What callers rely on is that completion never happens inside the call.
    private AssetRequest<T> Later<T>(Func<T?> load, Action<T?>? completed) where T : class
    {
        var request = new AssetRequest<T>();
        dispatcher.Post(() =>
        {
            var asset = load();
            request.Complete(asset);
            completed?.Invoke(asset);
        });
        return request;
    }
}
