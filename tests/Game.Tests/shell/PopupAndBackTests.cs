/*
 * Drives popups and the Back handling, partly on the whole game and partly on a bare test run.
 * TestPopup is put in place of the FreeItemPanel template before the game starts, and each copy
 * built is added to a list the test holds, so caching shows up as the length of that list. Showing
 * a popup pushes its close action on the back stack and blocks Back until a tween ends, which is
 * why some tests run the clock before pressing Back again. The last two tests use the back stack
 * and the pressed-control tracking directly.
 */
using Data;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using UI;

namespace Tessel.Game.Tests.Shell;

public class PopupAndBackTests
{
    /// <summary>A popup that opens with a short animation, during which Back must not work.</summary>
    private sealed class TestPopup : Component, IPopUpPanel
    {
        public Constants.PopUpType popUpType { get; set; }

        public bool needDestroy => false;

        /// <summary>
        /// Gets one entry per ShowPanel call, so a popup that was only prepared adds nothing.
        /// </summary>
        public readonly List<Constants.PopUpType> shownAs = [];

        public void ShowPanel()
        {
            shownAs.Add(popUpType);
            Node.SetActive(true);
            BackManager.instance.AddBackAction(ClosePanel);
            // Back stays blocked until the 0.3 s tween below completes, although the close action
            // is already on the stack.
            BackManager.instance.CanBack = false;
            Mahjong.UI.UIRuntime.Tweens.Virtual(0f, 1f, 0.3f, _ => { }).OnComplete(() => BackManager.instance.CanBack = true);
        }

        public void ClosePanel()
        {
            Node.SetActive(false);
            // Back runs the top action but leaves it on the stack and turns CanBack off, as the
            // stack test shows, so the popup must undo both here.
            BackManager.instance.RemoveAction();
            BackManager.instance.CanBack = true;
        }
    }

    private static ShellHost Start(List<TestPopup> built) => new(beforeStart: host =>
    {
        // These two values make the run open on Home instead of the tutorial game.
        host.Runtime.Services.Store.SetInt("isshowhtp", 1);
        host.Runtime.Services.Store.SetInt("completelevels_n", 1);
        host.Assets.RegisterTemplate("Prefabs/PopUp/FreeItemPanel", () =>
        {
            var node = new Node("FreeItemPanel");
            built.Add(node.AddComponent<TestPopup>());
            return node;
        });
    });

    [Fact]
    public void PopupsAreCachedByKindSoTwoKindsOfOneTemplateGetTwoObjects()
    {
        var built = new List<TestPopup>();
        using var shell = Start(built);
        shell.RunToFirstScreen();

        PopupManager.ShowPopup(Constants.PopUpType.FreeHint);
        PopupManager.ShowPopup(Constants.PopUpType.FreeShuffle);
        PopupManager.ShowPopup(Constants.PopUpType.FreeHint);
        // FreeShuffle is already cached, so this neither builds a third object nor adds to
        // built[1].shownAs.
        PopupManager.PreparePopup(Constants.PopUpType.FreeShuffle);

        Assert.Equal(2, built.Count);
        Assert.Equal([Constants.PopUpType.FreeHint, Constants.PopUpType.FreeHint], built[0].shownAs);
        Assert.Equal([Constants.PopUpType.FreeShuffle], built[1].shownAs);
        // Removing the kind empties its cache slot, so the next show builds object number three.
        PopupManager.RemovePopup(Constants.PopUpType.FreeHint);
        PopupManager.ShowPopup(Constants.PopUpType.FreeHint);
        Assert.Equal(3, built.Count);
    }

    [Fact]
    public void BackOnHomeOpensTheExitPopupAndBackAgainClosesIt()
    {
        using var shell = Start([]);
        shell.RunToFirstScreen();
        Assert.Equal(Constants.SceneType.Home, shell.Scenes.SceneType);
        Assert.True(BackManager.instance.CanBack);

        shell.Host.PressBack();
        var exit = Assert.IsAssignableFrom<PlaceholderExitPanel>(PopupManager.popupDict[Constants.PopUpType.Exit]);
        Assert.True(exit.Node.ActiveSelf);

        shell.Host.PressBack();
        Assert.False(exit.Node.ActiveSelf);
        Assert.Empty(BackManager.instance.backActions);
    }

    [Fact]
    public void BackWhileAPopupAnimatesInDoesNothingAndTheTopActionRunsAfterwards()
    {
        var built = new List<TestPopup>();
        using var shell = Start(built);
        shell.RunToFirstScreen();
        PopupManager.ShowPopup(Constants.PopUpType.FreeHint);

        shell.Host.PressBack();
        Assert.True(built[0].Node.ActiveSelf);

        // 0.35 s is just past the 0.3 s tween, so CanBack is true again for the second press.
        shell.Host.RunFor(0.35);
        shell.Host.PressBack();
        Assert.False(built[0].Node.ActiveSelf);
        // No Exit entry proves that Back ran the popup's own action and did not fall through to
        // the exit popup of Home.
        Assert.False(PopupManager.popupDict.ContainsKey(Constants.PopUpType.Exit));
    }

    [Fact]
    public void TheBackStackHoldsEachActionOnceAndPopsFromTheTop()
    {
        using var game = TestGame.Begin();
        var back = BackManager.instance;
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");

        back.AddBackAction(a);
        back.AddBackAction(b);
        // Adding a again neither duplicates it nor moves it up: the stack stays a, b, so Back
        // calls b.
        back.AddBackAction(a);
        back.CanBack = true;
        back.Back();

        Assert.Equal(["b"], calls);
        Assert.False(back.CanBack);
        Assert.Equal(2, back.backActions.Count);
        back.RemoveAction();
        back.RemoveAction();
        // One removal more than there are entries; on an empty stack it must do nothing.
        back.RemoveAction();
        Assert.Empty(back.backActions);
    }

    private sealed class Pressed : IPressedControl
    {
        public int resets;

        public void ResetPressed() => resets++;
    }

    [Fact]
    public void PressedControlsAreTrackedOnceAndAllLetGoOnReset()
    {
        using var game = TestGame.Begin();
        var button = new Pressed();
        var area = new Pressed();

        UIBtnManager.Add(button);
        UIBtnManager.Add(button);
        UIBtnManager.AddArea(area);
        Assert.True(UIBtnManager.IsPressed());
        UIBtnManager.Remove(button);
        Assert.True(UIBtnManager.IsPressed());
        // If duplicates were kept, the single Remove would have left one copy, this Add would make
        // two, and Reset would count 2 instead of 1.
        UIBtnManager.Add(button);
        UIBtnManager.Reset();

        Assert.False(UIBtnManager.IsPressed());
        Assert.Equal(1, button.resets);
        Assert.Equal(1, area.resets);
    }
}
