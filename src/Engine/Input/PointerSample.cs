using System.Numerics;

namespace Tessel.Engine.Input;

/// <summary>
/// A raw pointer sample fed by a host, in screen pixels. <see cref="ScrollDelta"/> is the wheel
/// turn of a scroll sample in notches, y positive when turned away from the player.
/// </summary>
public readonly record struct PointerSample(int FingerId, PointerAction Action, Vector2 Position, Vector2 ScrollDelta = default);
