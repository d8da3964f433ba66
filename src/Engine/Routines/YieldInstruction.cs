namespace Tessel.Engine.Routines;

/// <summary>Something a routine yields to wait on; asked once per frame whether to keep waiting.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must wait; <paramref name="dt"/> is the frame's time.</summary>
    public abstract bool KeepWaiting(float dt);
}
