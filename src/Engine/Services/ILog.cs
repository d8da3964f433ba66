namespace Tessel.Engine.Services;

/// <summary>Diagnostic log lines (never shown to the player).</summary>
public interface ILog
{
    /// <summary>Something worth knowing; no action needed.</summary>
    void Info(string message);

    /// <summary>Something went wrong and a fallback took over.</summary>
    void Warn(string message);

    /// <summary>Something failed that should not have.</summary>
    void Error(string message);
}
