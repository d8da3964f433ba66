using Tessel.Engine.Scene;

namespace Adaptation;

/// <summary>An adaptable UI element: one placement for portrait, one for landscape.</summary>
public sealed class AdaptationItem : Component
{
    public TransformData? verticalData;
    public TransformData? horizontalData;
    public TransformData? currentData;

    public TransformData? CurrentData => currentData;

    public TransformData? VerticalData => verticalData;

    public TransformData? HorizontalData => horizontalData;

    /// <summary>Sets both placements; an item without a current placement takes the portrait one.</summary>
    public AdaptationItem Setup(TransformData vertical, TransformData horizontal)
    {
        verticalData = vertical;
        horizontalData = horizontal;
        currentData ??= verticalData;
        return this;
    }

    /// <summary>Switches to the placement of the orientation and applies it.</summary>
    public void AdaptOrientation(bool landscape)
    {
        currentData = landscape ? horizontalData : verticalData;
        SetToCurrentTrans();
    }

    /// <summary>Re-applies the current placement.</summary>
    public void SetToCurrentTrans() => currentData?.ApplyToTransform(Node);

    /// <summary>Applies the placement of an orientation without making it current.</summary>
    public void SetToCurrentTrans(bool landscape) => (landscape ? horizontalData : verticalData)?.ApplyToTransform(Node);
}
