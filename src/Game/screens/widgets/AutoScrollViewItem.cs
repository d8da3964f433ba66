using Tessel.Engine.Scene;

namespace UI;

/// <summary>A page of a paged scroll view; derived pages fill themselves for their index.</summary>
public class AutoScrollViewItem : Component
{
    public int index;

    /// <summary>Shows page <paramref name="index"/>.</summary>
    public virtual void UpdateUI(int index) => this.index = index;
}
