namespace Features.Message;

/// <summary>
/// An object that owns bus callbacks and can be destroyed (a screen). Callbacks whose target
/// reports <see cref="IsDestroyed"/> are skipped, so a rebuilt screen's old registrations never run.
/// </summary>
public interface IMessageListener
{
    bool IsDestroyed { get; }
}
