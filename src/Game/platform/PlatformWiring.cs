using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// What the bridge is connected to in this run. The host fills it before the bridge starts; left
/// alone it gets the desktop stand-ins (analytics to "analytics.jsonl", crash reports to "crash/").
/// A null <see cref="Native"/> means there is no native layer at all.
/// </summary>
public sealed class PlatformWiring
{
    private bool nativeChosen;
    private INativeLayer? native;
    private IAnalyticsSdk? sdk;

    public static PlatformWiring Instance => GameContext.Current.Get<PlatformWiring>();

    public INativeLayer? Native
    {
        get
        {
            if (!nativeChosen)
            {
                native = new DesktopNativeLayer(GameContext.Current.Services, this);
                nativeChosen = true;
            }
            return native;
        }
        set
        {
            native = value;
            nativeChosen = true;
        }
    }

    public IAnalyticsSdk Sdk
    {
        get => sdk ??= new DesktopAnalyticsSdk(GameContext.Current.Services);
        set => sdk = value;
    }

    /// <summary>Shows rewarded breaks on the desktop; none until the shell provides one.</summary>
    public IBreakScreen? BreakScreen { get; set; }

    /// <summary>The services of the run.</summary>
    public static EngineServices Services => GameContext.Current.Services;
}
