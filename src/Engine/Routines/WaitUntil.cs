namespace Tessel.Engine.Routines;

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <inheritdoc/>
    public override bool KeepWaiting(float dt) => !condition();
}
