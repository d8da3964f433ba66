using Tessel.Engine.Scene;

namespace Adaptation;

/// <summary>The adaptable elements of one screen, switched together when the orientation changes.</summary>
public sealed class AdaptationItemGroup : Component
{
    public bool islandscape;
    public readonly List<AdaptationItem> adaptationList = [];

    public bool IsLandscape => islandscape;

    public void AddAdaptItem(AdaptationItem value)
    {
        if (!adaptationList.Contains(value)) adaptationList.Add(value);
    }

    /// <summary>Switches every item to <paramref name="landscape"/>, unless the group is already in it.</summary>
    public void ResetLayout(bool landscape)
    {
        if (landscape == islandscape) return;
        islandscape = landscape;
        foreach (var item in adaptationList) item.AdaptOrientation(landscape);
    }
}
