using Tessel.Engine.Assets;

namespace Tessel.Engine.Audio;

/// <summary>Sound output: one-shot effects and one music track. Volumes are 0..1.</summary>
public interface IAudio
{
    /// <summary>Plays a one-shot sound effect (overlapping plays are allowed).</summary>
    void PlaySound(SoundClip clip, float volume = 1f);

    /// <summary>Starts a music track, replacing the one playing.</summary>
    void PlayMusic(SoundClip clip, bool loop = true, float volume = 1f);

    /// <summary>Changes the volume of the music playing.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Stops the music and forgets its clip.</summary>
    void StopMusic();

    /// <summary>True while a music clip plays (false when stopped or paused).</summary>
    bool IsMusicPlaying { get; }

    /// <summary>The music track last started (null when none or stopped).</summary>
    SoundClip? CurrentMusic { get; }

    /// <summary>Called once per frame by the host (streams music).</summary>
    void Update();

    /// <summary>Pauses the music, keeping its place and clip; <see cref="IsMusicPlaying"/> turns false.</summary>
    void PauseMusic()
    {
    }

    /// <summary>Continues paused music from where it stopped; nothing when none is paused.</summary>
    void ResumeMusic()
    {
    }

    /// <summary>True while a music clip is set but paused.</summary>
    bool IsMusicPaused => false;

    /// <summary>Stops every sound effect playing now (music is not affected).</summary>
    void StopSounds()
    {
    }

    /// <summary>Volume multiplier of sound effects (0..1), applied to later plays.</summary>
    void SetSoundVolume(float volume)
    {
    }
}
