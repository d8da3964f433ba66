using System.Numerics;
using Tessel.Engine.Scene;

namespace Adaptation;

/// <summary>One placement of a UI rectangle: anchors, pivot, position, size, scale and rotation.</summary>
public sealed class TransformData
{
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 pivot;
    public Vector2 anchorPos;
    public Vector2 size;
    public Vector2 scale = Vector2.One;
    public float rotation;

    public TransformData()
    {
    }

    /// <summary>A placement captured from <paramref name="rectTransform"/>.</summary>
    public TransformData(Node rectTransform) => UpdateData(rectTransform);

    /// <summary>Captures the node's current placement.</summary>
    public void UpdateData(Node rectTransform)
    {
        anchorMin = rectTransform.AnchorMin;
        anchorMax = rectTransform.AnchorMax;
        pivot = rectTransform.Pivot;
        anchorPos = rectTransform.AnchoredPosition;
        size = rectTransform.SizeDelta;
        scale = rectTransform.LocalScale;
        rotation = rectTransform.LocalRotation;
    }

    /// <summary>Applies the placement: anchor max, anchor min, pivot, position, size, scale, rotation.</summary>
    public void ApplyToTransform(Node rectTransform)
    {
        rectTransform.AnchorMax = anchorMax;
        rectTransform.AnchorMin = anchorMin;
        rectTransform.Pivot = pivot;
        rectTransform.AnchoredPosition = anchorPos;
        rectTransform.SizeDelta = size;
        rectTransform.LocalScale = scale;
        rectTransform.LocalRotation = rotation;
    }
}
