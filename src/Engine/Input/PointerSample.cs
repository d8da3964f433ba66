using System.Numerics;

namespace Tessel.Engine.Input;

/// <summary>A raw pointer sample fed by a host, in screen pixels.</summary>
public readonly record struct PointerSample(int FingerId, PointerAction Action, Vector2 Position);
