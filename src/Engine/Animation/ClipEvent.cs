namespace Tessel.Engine.Animation;

/// <summary>A named moment of a clip (a footstep, "hit", "shine").</summary>
public readonly record struct ClipEvent(string Name, float Time);
