using Tessel.Engine.Assets;

namespace Tessel.Engine.Audio;

/// <summary>Audio that plays nothing but remembers what was asked (headless runs, no sound device).</summary>
public sealed class SilentAudio : IAudio
{
    /// <summary>Every effect played, with its volume, oldest first.</summary>
    public List<(SoundClip Clip, float Volume)> PlayedSounds { get; } = [];

    /// <summary>The volume the music was last set to.</summary>
    public float MusicVolume { get; private set; }

    /// <summary>True when the music was started to loop.</summary>
    public bool MusicLoops { get; private set; }

    /// <inheritdoc/>
    public bool IsMusicPlaying => CurrentMusic != null && !IsMusicPaused;

    /// <inheritdoc/>
    public bool IsMusicPaused { get; private set; }

    /// <summary>The sound-effect volume multiplier last set.</summary>
    public float SoundVolume { get; private set; } = 1f;

    /// <inheritdoc/>
    public SoundClip? CurrentMusic { get; private set; }

    /// <inheritdoc/>
    public void PlaySound(SoundClip clip, float volume = 1f) => PlayedSounds.Add((clip, Math.Clamp(volume, 0f, 1f) * SoundVolume));

    /// <inheritdoc/>
    public void PlayMusic(SoundClip clip, bool loop = true, float volume = 1f)
    {
        CurrentMusic = clip;
        IsMusicPaused = false;
        MusicLoops = loop;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
    }

    /// <inheritdoc/>
    public void SetMusicVolume(float volume) => MusicVolume = Math.Clamp(volume, 0f, 1f);

    /// <inheritdoc/>
    public void StopMusic()
    {
        CurrentMusic = null;
        IsMusicPaused = false;
    }

    /// <inheritdoc/>
    public void PauseMusic()
    {
        if (CurrentMusic != null) IsMusicPaused = true;
    }

    /// <inheritdoc/>
    public void ResumeMusic() => IsMusicPaused = false;

    /// <inheritdoc/>
    public void StopSounds()
    {
    }

    /// <inheritdoc/>
    public void SetSoundVolume(float volume) => SoundVolume = Math.Clamp(volume, 0f, 1f);

    /// <inheritdoc/>
    public void Update()
    {
    }
}
