using System.Numerics;

namespace Tessel.Engine.Tests.Tweening;

/// <summary>A plain value holder tweens can animate in tests.</summary>
internal sealed class Box
{
    public float X;
    public Vector2 P;
}
