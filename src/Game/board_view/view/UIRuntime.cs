using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>
/// The engine the drawn game runs in: the host puts its runtime here before any screen is
/// built, and the views reach the canvas, tweens and assets through it.
/// </summary>
public sealed class UIRuntime
{
    public static UIRuntime Instance => GameContext.Current.Get<UIRuntime>();

    private EngineRuntime? runtime;

    /// <summary>The engine runtime; throws when the host did not attach one.</summary>
    public EngineRuntime Runtime
    {
        get => runtime ?? throw new InvalidOperationException("No engine runtime attached to this game run.");
        set => runtime = value;
    }

    public bool IsAttached => runtime != null;

    public static TweenManager Tweens => Instance.Runtime.Tweens;

    public static Canvas Canvas => Instance.Runtime.Canvas;

    public static AssetStore Assets => Instance.Runtime.Assets;
}
