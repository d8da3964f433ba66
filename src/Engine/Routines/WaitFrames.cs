namespace Tessel.Engine.Routines;

/// <summary>Waits a number of frames (yielding null waits one).</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    private int left = frames;

    /// <inheritdoc/>
    public override bool KeepWaiting(float dt) => --left > 0;
}
