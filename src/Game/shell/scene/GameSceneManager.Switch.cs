/*
 * Moves the game from one screen to another by fade, by door or at once. The one-argument
 * GotoScene records the target in SceneType, picks the transition and hands over to FadeSwitch or
 * DoorSwitch, which finish in tween callbacks after the call has returned. The paths share
 * currentScene and lastScene, and the callbacks read these fields when they run, not when the
 * switch began. A fade loads the new screen before the black comes up, while a door loads it once
 * the panels are shut.
 */
using Data;
using Features.Message;
using Mahjong;
using Mahjong.UI;
using Tessel.Engine.Tweening;
using UI;

namespace Managers;

public sealed partial class GameSceneManager
{
    /// <summary>
    /// The normal switch: a door switch from Home or Loading, a fade into Game, a door into Home,
    /// a fade out of Game, and a door between the other screens.
    /// </summary>
    public void GotoScene(Constants.SceneType targetType)
    {
        var source = SceneType;
        // Set before the animation starts, so code that asks for the scene during the switch
        // already gets the target. The three-argument overload leaves this to its caller.
        SceneType = targetType;
        GotoScene(source, targetType, IsDoorSwitch(source, targetType));
    }

    /// <summary>Whether a switch from <paramref name="source"/> to <paramref name="target"/> uses the door.</summary>
    public static bool IsDoorSwitch(Constants.SceneType source, Constants.SceneType target)
    {
        // The first matching rule wins, so the order matters: Home to Game is a door although
        // Daily to Game fades, and Game to Home is a door although Game to Rank fades.
        if (source is Constants.SceneType.Home or Constants.SceneType.Loading) return true;
        if (target == Constants.SceneType.Game) return false;
        if (target == Constants.SceneType.Home) return true;
        if (source == Constants.SceneType.Game) return false;
        return true;
    }

    /// <summary>Performs a switch with a fade through black or the door.</summary>
    public void GotoScene(Constants.SceneType sourceType, Constants.SceneType targetType, bool isDoorSwitch)
    {
        // Back stays shut during the transition; BaseSceneUI.Show opens it again when the target
        // appears.
        BackManager.instance.CanBack = false;
        // Has to come before the switch creates its own tweens, because the fades, the door and
        // Wait all rely on running their full length.
        Tweens.CompleteAll();
        MessageManager.Invoke(MessageDefine.MessageType.SceneChange);
        MessageManager.Reset(MessageDefine.MessageType.SceneChange);
        if (isDoorSwitch) DoorSwitch(sourceType, targetType);
        else FadeSwitch(sourceType, targetType);
    }

    /// <summary>Switches at once, without fade or door (back to the Journey screen from its reward popup).</summary>
    public void GotoSceneNoAnim(Constants.SceneType targetType)
    {
        MessageManager.Invoke(MessageDefine.MessageType.SceneChange);
        MessageManager.Reset(MessageDefine.MessageType.SceneChange);
        // Kept because currentScene is overwritten below. After a restart of Game the two are
        // equal, so the screen just shown is not hidden at the end.
        var previous = currentScene;
        // SceneType still names the scene being left, as this path sets it last; a restart
        // therefore does not start the game music again.
        var wasGame = SceneType == Constants.SceneType.Game;
        if (targetType == Constants.SceneType.Game)
        {
            // A restart keeps lastScene pointing at the screen the game was entered from.
            if (currentScene != mahjongGameUI) lastScene = currentScene;
            var game = LoadSceneUI(Constants.SceneType.Game);
            StartNewGame();
            if (game != null) currentScene = game;
            Platform.Instance!.InterFrom = 0;
            game?.Show(true, false);
            if (!wasGame) AudioManager.instance.PlayMusic(Resource.ResourcesManager.Instance.game_bgm);
        }
        else if (targetType is Constants.SceneType.Daily or Constants.SceneType.Journey or Constants.SceneType.Rank)
        {
            lastScene = currentScene;
            var screen = LoadSceneUI(targetType);
            if (screen != null) currentScene = screen;
            screen?.Show(true, false);
            AudioManager.instance.PlayMusic(Resource.ResourcesManager.Instance.home_bgm);
        }
        else
        {
            return;
        }
        if (previous != null && previous != currentScene) previous.Hide();
        SceneType = targetType;
    }

    private static TweenManager Tweens => UIRuntime.Tweens;

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> on the tween clock.</summary>
    private static void Wait(float seconds, Action action) =>
        // A value tween over the wait rather than a delayed call: a delayed call with a delay never fires in this engine build.
        Tweens.Virtual(0f, 1f, seconds, static _ => { }).OnComplete(action);

    /// <summary>
    /// Loads the target, fades the mask to black, swaps the screens while nothing can be seen, then
    /// fades the mask away.
    /// </summary>
    private void FadeSwitch(Constants.SceneType source, Constants.SceneType target)
    {
        var maskImage = mask!;
        maskImage.Node.SetActive(true);
        float fadeIn;
        var platform = Platform.Instance;
        if (target == Constants.SceneType.Game)
        {
            if (currentScene != mahjongGameUI) lastScene = currentScene;
            var game = LoadSceneUI(Constants.SceneType.Game);
            StartNewGame();
            // Raised after LoadSceneUI, because a screen built there joins the same canvas and
            // could otherwise cover the mask.
            maskImage.Node.SetAsLastSibling();
            if (game != null) currentScene = game;
            // Game to Game has no screens to swap, so the mask is dropped at once and the music is
            // left alone.
            if (source == Constants.SceneType.Game)
            {
                if (platform != null) platform.InterFrom = 1;
                maskImage.Node.SetActive(false);
                currentScene?.Show(true, false);
                return;
            }
            if (platform != null) platform.InterFrom = 0;
            platform?.ShowBannerAds(false);
            fadeIn = fadeOutDuration;
        }
        else
        {
            lastScene = currentScene;
            platform?.ShowBannerAds(false);
            if (target == Constants.SceneType.Daily) StartupSteps.Instance.SetDailyNeedCheckSave(false);
            var screen = LoadSceneUI(target);
            if (screen != null) currentScene = screen;
            maskImage.Node.SetAsLastSibling();
            fadeIn = fadeInDuration;
        }
        var resources = Resource.ResourcesManager.Instance;
        AudioManager.instance.PlayMusic(target == Constants.SceneType.Game ? resources.game_bgm : resources.home_bgm);
        maskImage.Alpha = 0f;
        Tweens.DOFade(maskImage, 1f, fadeIn).SetEase(Ease.Linear).OnComplete(() =>
        {
            // If LoadSceneUI returned null, currentScene still equals lastScene, so the old screen
            // is not hidden and is shown again.
            if (lastScene != null && lastScene != currentScene) lastScene.Hide();
            currentScene?.Show(true, target != Constants.SceneType.Game);
            Tweens.DOFade(maskImage, 0f, fadeOutDuration).SetEase(Ease.Linear).OnComplete(() =>
            {
                maskImage.Node.SetActive(false);
                Platform.Instance?.ShowBannerAds(true);
            });
        });
    }

    /// <summary>
    /// The old screen leaves through its own out animation, Show(false, true), and not through
    /// Hide.
    /// </summary>
    private void DoorSwitch(Constants.SceneType source, Constants.SceneType target)
    {
        var platform = Platform.Instance;
        platform?.ShowBannerAds(false);
        currentScene?.Show(false, true);
        lastScene = currentScene;
        var doorAnim = door!;
        void Close()
        {
            doorAnim.Node.SetActive(true);
            doorAnim.Node.SetAsLastSibling();
            // The extra frame separates the end of the closing animation from the work of building
            // the target screen.
            doorAnim.Play("in", () => WaitOneFrame(() => DoorClosed(target)));
        }
        // Only Home gets a head start for its out animation before the panels move.
        if (source == Constants.SceneType.Home) Wait(HomeDoorDelay, Close);
        else Close();
    }

    /// <summary>
    /// Runs behind the shut door; the target is built here but shown only after DoorOpenDelay, as
    /// the panels begin to open.
    /// </summary>
    private void DoorClosed(Constants.SceneType target)
    {
        var screen = LoadSceneUI(target);
        if (screen != null) currentScene = screen;
        if (target == Constants.SceneType.Game)
        {
            var platform = Platform.Instance;
            if (platform != null) platform.InterFrom = 0;
            StartNewGame();
            AudioManager.instance.PlayMusic(Resource.ResourcesManager.Instance.game_bgm);
        }
        else if (target == Constants.SceneType.Daily)
        {
            StartupSteps.Instance.SetDailyNeedCheckSave(true);
        }
        // True once per run, since LeaveLoadingScreen clears loadingUI; the null check stops an
        // empty lastScene from matching it afterwards.
        if (lastScene != null && lastScene == loadingUI) LeaveLoadingScreen();
        Wait(DoorOpenDelay, () =>
        {
            currentScene?.Show(true, true);
            AudioManager.instance.PlaySound(Resource.ResourcesManager.Instance.door_open_new);
            // The last call wins the lowest place, so the background ends at the bottom with the
            // mask just above it, under the screens.
            mask?.Node.SetAsFirstSibling();
            background?.Node.SetAsFirstSibling();
            var doorAnim = door!;
            // Raised again because a screen built while the door was shut may have been added
            // above it.
            doorAnim.Node.SetAsLastSibling();
            doorAnim.Play("out", () =>
            {
                if (target != Constants.SceneType.Home) Platform.Instance?.ShowBannerAds(true);
                doorAnim.Node.SetActive(false);
            });
        });
    }

    /// <summary>The first switch of the run: the hooks that live from now on, the background and the music.</summary>
    private void LeaveLoadingScreen()
    {
        var steps = StartupSteps.Instance;
        steps.SendAfEvent();
        // Decided once, at this moment: missions that unlock later in the run are not hooked up
        // here.
        if (steps.MissionsUnlocked()) onUpdateEvent += steps.UpdateMissionTime;
        MessageManager.Add(MessageDefine.MessageType.UpdateBack, UpdateBackground);
        // UpdateBack messages sent before the line above did not reach this listener, so the first
        // background is built by a direct call.
        UpdateBackground();
        AudioManager.instance.MusicFadeIn();
        loadingUI = null;
    }

    /// <summary>
    /// Reads the game type and level at the time of the call, so both must be set in DataManager
    /// before a switch to Game.
    /// </summary>
    private static void StartNewGame()
    {
        var data = DataManager.Instance;
        MahjongGameManager.Instance.NewGame(data.CurrentGameType, data.CurrentPlayLevel);
    }
}
