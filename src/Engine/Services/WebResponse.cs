namespace Tessel.Engine.Services;

/// <summary>The outcome of one web request.</summary>
public sealed class WebResponse
{
    /// <summary>True when the request completed with a 2xx status (or a readable file: address).</summary>
    public bool Success { get; init; }

    /// <summary>HTTP status code; 0 when no answer came (time-out, refused, bad address).</summary>
    public int StatusCode { get; init; }

    /// <summary>A short reason when <see cref="Success"/> is false.</summary>
    public string Error { get; init; } = "";

    /// <summary>The body for text requests; empty for downloads to a file.</summary>
    public string Text { get; init; } = "";

    /// <summary>The body bytes for data requests; empty for downloads to a file.</summary>
    public byte[] Data { get; init; } = [];
}
