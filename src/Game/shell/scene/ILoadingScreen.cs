namespace UI;

/// <summary>The loading screen's start: it hides the native splash and runs its progress bar.</summary>
public interface ILoadingScreen
{
    void EnterGame();
}
