namespace Tessel.Engine.Routines;

/// <summary>Waits while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <inheritdoc/>
    public override bool KeepWaiting(float dt) => condition();
}
