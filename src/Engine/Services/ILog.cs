namespace Tessel.Engine.Services;

/// <summary>Diagnostic log lines (never shown to the player).</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
