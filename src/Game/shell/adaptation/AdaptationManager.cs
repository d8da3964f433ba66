using System.Numerics;
using Managers;
using Tessel.Engine.Scene;

namespace Adaptation;

/// <summary>
/// Orientation by the window's shape. A tablet (the desktop counts as one) turns between portrait
/// and landscape: landscape while the screen is wider than tall. Each change picks the canvas
/// reference resolution, shows the banner only in portrait and raises <see cref="adapt"/>.
/// A phone stays in portrait.
/// </summary>
public sealed class AdaptationManager
{
    public static readonly Vector2 portraitRes = new(1080, 1920);
    public static readonly Vector2 landscapeRes = new(1920, 1080);

    public Canvas? canvasScaler;
    public bool isLandscape;
    public bool canAdapt;
    private bool adaptDisabled;
    private bool lockedLandscape;

    public static AdaptationManager Instance => GameContext.Current.Get<AdaptationManager>();

    public bool IsLandscape => isLandscape;

    /// <summary>The orientation event (true: landscape).</summary>
    public event Action<bool>? m_Adapt;

    /// <summary>The same event under its public name.</summary>
    public event Action<bool>? adapt
    {
        add => m_Adapt += value;
        remove => m_Adapt -= value;
    }

    /// <summary>True while rotation is held to the current orientation family.</summary>
    public bool IsAdaptDisabled => adaptDisabled;

    public void Init()
    {
        isLandscape = false;
        canvasScaler = Mahjong.UI.UIRuntime.Canvas;
        canAdapt = Platform.Instance?.IsTablet() ?? true;
        adaptDisabled = false;
        if (canvasScaler != null)
        {
            canvasScaler.PortraitReference = portraitRes;
            canvasScaler.LandscapeReference = landscapeRes;
        }
    }

    /// <summary>After a change of the screen's pixel size: follows the new orientation on a tablet.</summary>
    public void UpdateSize()
    {
        if (!canAdapt || canvasScaler == null) return;
        var size = canvasScaler.ScreenSize;
        var landscape = size.X > size.Y;
        // While held, a turn into the other family is refused: the layout keeps its orientation.
        if (adaptDisabled && landscape != lockedLandscape) return;
        if (landscape == isLandscape) return;
        isLandscape = landscape;
        Platform.Instance?.ShowBannerAds(!isLandscape);
        m_Adapt?.Invoke(isLandscape);
    }

    /// <summary>Holds the current orientation family while an animation must not be disturbed.</summary>
    public void DisableAdapt()
    {
        if (!canAdapt) return;
        adaptDisabled = true;
        lockedLandscape = isLandscape;
    }

    /// <summary>Returns to automatic rotation and catches up with the window's shape.</summary>
    public void EnableAdapt()
    {
        if (!canAdapt) return;
        adaptDisabled = false;
        UpdateSize();
    }
}
