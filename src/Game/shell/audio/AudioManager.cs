using Data;
using Managers;
using Resource;
using Tessel.Engine.Assets;
using Tessel.Engine.Audio;

namespace UI;

/// <summary>
/// Sound effects and the background music, each following its own player setting. Music starts
/// per scene and fades in after the loading screen.
/// </summary>
public sealed class AudioManager
{
    /// <summary>How long the music fade-in lasts, seconds.</summary>
    public const float FadeInDuration = 2f;

    private SoundClip? musicClip;
    private bool musicPaused;
    private float musicVolume = 1f;
    private float soundVolume = 1f;

    public static AudioManager instance => GameContext.Current.Get<AudioManager>();

    private static IAudio Audio => Mahjong.UI.UIRuntime.Instance.Runtime.Audio;

    private static DataManager Data => DataManager.Instance;

    /// <summary>The music player's clip (kept while paused).</summary>
    public SoundClip? MusicClip => musicClip;

    /// <summary>The music player's volume.</summary>
    public float MusicVolume => musicVolume;

    /// <summary>The sound player's volume.</summary>
    public float SoundVolume => soundVolume;

    /// <summary>Plays a clip once, over sounds already playing, while the sound setting is on.</summary>
    public void PlaySound(SoundClip? clip) => PlaySound(clip, soundVolume);

    public void PlaySound(SoundClip? clip, float volume)
    {
        if (clip == null || !Data.soundSetting.Enabled) return;
        Audio.PlaySound(clip, volume);
    }

    /// <summary>Plays a sound by its field name in the resource manager ("button_click", "combo_3", …).</summary>
    public void PlaySound(string name) => PlaySound(ResourcesManager.Instance.Sound(name));

    /// <summary>Loops <paramref name="clip"/> unless it is already the music player's clip.</summary>
    public void PlayMusic(SoundClip? clip)
    {
        if (clip == null || !Data.musicSetting.Enabled || ReferenceEquals(clip, musicClip)) return;
        StartMusic(clip, musicVolume);
    }

    /// <summary>Loops <paramref name="clip"/> at <paramref name="volume"/>, even when it is the clip playing.</summary>
    public void PlayMusic(SoundClip? clip, float volume)
    {
        if (clip == null || !Data.musicSetting.Enabled) return;
        StartMusic(clip, volume);
    }

    /// <summary>The music of the current scene: the home music on Home, the game music anywhere else.</summary>
    public void PlayMusic()
    {
        if (!Data.musicSetting.Enabled) return;
        var resources = ResourcesManager.Instance;
        var clip = GameSceneManager.Instance.SceneType == Constants.SceneType.Home ? resources.home_bgm : resources.game_bgm;
        if (clip != null) StartMusic(clip, musicVolume);
    }

    public void StopMusic()
    {
        if (musicClip == null) return;
        Audio.StopMusic();
        musicClip = null;
        musicPaused = false;
    }

    public void StopSound() => Audio.StopSounds();

    public void PauseMusic()
    {
        if (musicClip == null) return;
        Audio.PauseMusic();
        musicPaused = true;
    }

    /// <summary>Resumes the paused music while the music setting is on.</summary>
    public void ContineMusic()
    {
        if (!Data.musicSetting.Enabled || musicClip == null) return;
        if (musicPaused && Audio.CurrentMusic == musicClip) Audio.ResumeMusic();
        else if (musicPaused || !Audio.IsMusicPlaying) StartMusic(musicClip, musicVolume);
        musicPaused = false;
    }

    /// <summary>
    /// Fades the music in over two seconds: from silence, every frame the volume rises by
    /// (1 − volume) × the frame time; at the end both players are at full volume.
    /// </summary>
    public void MusicFadeIn()
    {
        SetMusicVolume(0f);
        var elapsed = 0f;
        var scenes = GameSceneManager.Instance;
        var clock = GameContext.Current.Services.Clock;
        void Step()
        {
            var step = Math.Clamp(clock.DeltaTime, 0f, 1f);
            elapsed += step;
            if (elapsed >= FadeInDuration)
            {
                scenes.onUpdateEvent -= Step;
                SetMusicVolume(1f);
                soundVolume = 1f;
                Audio.SetSoundVolume(1f);
                return;
            }
            SetMusicVolume(musicVolume + (1f - musicVolume) * step);
        }
        scenes.onUpdateEvent += Step;
    }

    private void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        Audio.SetMusicVolume(musicVolume);
    }

    private void StartMusic(SoundClip clip, float volume)
    {
        musicClip = clip;
        musicPaused = false;
        musicVolume = Math.Clamp(volume, 0f, 1f);
        Audio.PlayMusic(clip, loop: true, musicVolume);
    }
}
