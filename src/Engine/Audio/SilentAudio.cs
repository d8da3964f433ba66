using Tessel.Engine.Assets;

namespace Tessel.Engine.Audio;

/// <summary>Audio that plays nothing but remembers what was asked (headless runs, no sound device).</summary>
public sealed class SilentAudio : IAudio
{
    /// <summary>Every effect played, with its volume, oldest first.</summary>
    public List<(SoundClip Clip, float Volume)> PlayedSounds { get; } = [];

    public float MusicVolume { get; private set; }

    public bool MusicLoops { get; private set; }

    public bool IsMusicPlaying => CurrentMusic != null && !IsMusicPaused;

    public bool IsMusicPaused { get; private set; }

    public float SoundVolume { get; private set; } = 1f;

    public SoundClip? CurrentMusic { get; private set; }

    public void PlaySound(SoundClip clip, float volume = 1f) => PlayedSounds.Add((clip, Math.Clamp(volume, 0f, 1f) * SoundVolume));

    public void PlayMusic(SoundClip clip, bool loop = true, float volume = 1f)
    {
        CurrentMusic = clip;
        IsMusicPaused = false;
        MusicLoops = loop;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetMusicVolume(float volume) => MusicVolume = Math.Clamp(volume, 0f, 1f);

    public void StopMusic()
    {
        CurrentMusic = null;
        IsMusicPaused = false;
    }

    public void PauseMusic()
    {
        if (CurrentMusic != null) IsMusicPaused = true;
    }

    public void ResumeMusic() => IsMusicPaused = false;

    public void StopSounds()
    {
    }

    public void SetSoundVolume(float volume) => SoundVolume = Math.Clamp(volume, 0f, 1f);

    public void Update()
    {
    }
}
