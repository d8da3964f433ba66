using Data;

namespace Managers;

/// <summary>Stands in for the scene flow: the game screen is current; popups opened are kept in a list.</summary>
public sealed class SceneSeam : ISceneSeam
{
    public readonly List<Constants.PopUpType> popups = [];

    public Constants.SceneType CurrentScene { get; set; } = Constants.SceneType.Game;

    public bool canBack = true;
    public bool multiTouch;

    public bool IsLandscape { get; set; }

    public void SetCanBack(bool value) => canBack = value;

    public void SetMultiTouch(bool enabled) => multiTouch = enabled;

    public void ShowPopup(Constants.PopUpType type) => popups.Add(type);

    public void ResetButtons()
    {
    }
}
