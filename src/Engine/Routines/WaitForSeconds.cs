namespace Tessel.Engine.Routines;

/// <summary>Waits until the given engine time has passed (the routine goes on in that frame).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float left = seconds;

    /// <inheritdoc/>
    public override bool KeepWaiting(float dt)
    {
        left -= dt;
        return left > 1e-6f;
    }
}
