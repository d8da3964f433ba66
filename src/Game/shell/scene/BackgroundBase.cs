using Tessel.Engine.Scene;

namespace UI;

/// <summary>The background behind every screen; it covers the whole canvas at any size.</summary>
public class BackgroundBase : Component
{
    /// <summary>The canvas size changed.</summary>
    public virtual void UpdateSize() => Node.Stretch();
}
