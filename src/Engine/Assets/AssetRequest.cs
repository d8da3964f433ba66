namespace Tessel.Engine.Assets;

/// <summary>An asynchronous load: done on the main thread in a later frame.</summary>
public sealed class AssetRequest<T> : IAsyncOperation where T : class
{
    /// <summary>True once the completion ran.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The loaded asset (null while loading or when the load failed).</summary>
    public T? Asset { get; private set; }

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
    }
}
