using Adaptation;
using Data;
using Mahjong.UI;
using UI;

namespace Managers;

/// <summary>Puts the shell's scene flow and audio behind the seams the game core calls.</summary>
public static class ShellSeams
{
    public static void Install()
    {
        var seams = GameSeams.Instance;
        seams.Scene = new SceneLink();
        InstallAudio();
    }

    /// <summary>Puts the audio manager behind the core's sound seam.</summary>
    public static void InstallAudio() => GameSeams.Instance.Audio = new AudioLink();

    /// <summary>Puts the platform bridge behind the core's seam (once the bridge has started).</summary>
    public static void InstallPlatform()
    {
        var platform = Platform.Instance;
        if (platform != null) GameSeams.Instance.Platform = platform;
    }

    private sealed class SceneLink : ISceneSeam
    {
        public Constants.SceneType CurrentScene => GameSceneManager.Instance.SceneType;

        public bool IsLandscape => AdaptationManager.Instance.IsLandscape;

        public void SetCanBack(bool canBack) => BackManager.instance.CanBack = canBack;

        public void SetMultiTouch(bool enabled) => UIRuntime.Instance.Runtime.Input.MultiTouchEnabled = enabled;

        public void ShowPopup(Constants.PopUpType type) => PopupManager.ShowPopup(type);

        public void ResetButtons() => UIBtnManager.Reset();
    }

    private sealed class AudioLink : IAudioSeam
    {
        public void PlaySound(string name) => AudioManager.instance.PlaySound(name);
    }
}
