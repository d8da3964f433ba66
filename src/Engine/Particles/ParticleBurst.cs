namespace Tessel.Engine.Particles;

/// <summary><paramref name="Count"/> particles emitted at once, <paramref name="Time"/> seconds after Play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
