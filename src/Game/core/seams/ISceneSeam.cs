using Data;

namespace Managers;

/// <summary>The scene and popup flow as the game core calls it.</summary>
public interface ISceneSeam
{
    /// <summary>The scene on screen.</summary>
    Constants.SceneType CurrentScene { get; }

    /// <summary>Allows or blocks the Back key.</summary>
    void SetCanBack(bool canBack);

    /// <summary>Turns multi-touch on or off.</summary>
    void SetMultiTouch(bool enabled);

    /// <summary>Opens a popup.</summary>
    void ShowPopup(Constants.PopUpType type);

    /// <summary>Forgets pressed buttons (at the end of a game).</summary>
    void ResetButtons();

    /// <summary>True while the screen is laid out in landscape.</summary>
    bool IsLandscape { get; }
}
