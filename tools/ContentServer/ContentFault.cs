namespace Tessel.ContentServer;

/// <summary>
/// A fault to play for one file name, so the game's failure paths can be exercised over a real
/// socket: a late answer, an error status, or a body cut short of its announced length.
/// </summary>
public sealed record ContentFault
{
    /// <summary>Wait this long before answering.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Answer with this status and no body (0: serve normally).</summary>
    public int Status { get; init; }

    /// <summary>Announce the full length but send only this many bytes, then drop the connection (-1: off).</summary>
    public int TruncateAt { get; init; } = -1;
}
