using Raylib_cs;
using Tessel.Engine.Assets;
using Tessel.Engine.Audio;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Audio;

/// <summary>
/// Sound effects and streamed music through Raylib. Without a sound device (or when it fails to
/// start) every call is silently ignored, and a clip that cannot be decoded stays silent; nothing
/// here throws at the game.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    /// <summary>Copies of one effect that may sound at once (a fast run of matches overlaps).</summary>
    public const int VoicesPerSound = 4;

    private readonly ILog log;
    private readonly Dictionary<SoundClip, List<Sound>?> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private MusicTrack? music;
    private float musicVolume = 1f;
    private float soundVolume = 1f;
    private bool musicPaused;

    /// <summary>Opens the sound device; without one the audio stays silent (one log line) and every call does nothing.</summary>
    public RaylibAudio(ILog log)
    {
        this.log = log;
        try
        {
            RL.InitAudioDevice();
            IsAvailable = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }
        if (!IsAvailable) log.Warn("No sound device: the game runs silent.");
    }

    /// <summary>False when there is no sound device; every call is then a no-op.</summary>
    public bool IsAvailable { get; private set; }

    /// <inheritdoc/>
    public void PlaySound(SoundClip clip, float volume = 1f)
    {
        if (!IsAvailable) return;
        if (!sounds.TryGetValue(clip, out var voices))
        {
            voices = LoadSound(clip) is { } first ? [first] : null;
            sounds[clip] = voices;
        }
        if (voices is null) return;
        var voice = PickVoice(voices);
        RL.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f) * soundVolume);
        RL.PlaySound(voice);
    }

    /// <inheritdoc/>
    public void PlayMusic(SoundClip clip, bool loop = true, float volume = 1f)
    {
        if (!IsAvailable) return;
        musicVolume = Math.Clamp(volume, 0f, 1f);
        if (music is not null && ReferenceEquals(music.Clip, clip))
        {
            music.Looping = loop;
            RL.SetMusicVolume(music.Music, musicVolume);
            // Paused music carries on from its place; Raylib's play would start it over.
            if (musicPaused) ResumeMusic();
            else if (!RL.IsMusicStreamPlaying(music.Music)) RL.PlayMusicStream(music.Music);
            return;
        }
        StopMusic();
        music = MusicTrack.Open(clip, Report);
        if (music is null) return;
        music.Looping = loop;
        RL.SetMusicVolume(music.Music, musicVolume);
        RL.PlayMusicStream(music.Music);
    }

    /// <inheritdoc/>
    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        if (music is not null) RL.SetMusicVolume(music.Music, musicVolume);
    }

    /// <inheritdoc/>
    public void StopMusic()
    {
        musicPaused = false;
        if (music is null) return;
        RL.StopMusicStream(music.Music);
        music.Dispose();
        music = null;
    }

    /// <inheritdoc/>
    public void PauseMusic()
    {
        if (music is null || musicPaused) return;
        RL.PauseMusicStream(music.Music);
        musicPaused = true;
    }

    /// <inheritdoc/>
    public void ResumeMusic()
    {
        if (music is null || !musicPaused) return;
        RL.ResumeMusicStream(music.Music);
        musicPaused = false;
    }

    /// <inheritdoc/>
    public bool IsMusicPaused => music is not null && musicPaused;

    /// <inheritdoc/>
    public void StopSounds()
    {
        foreach (var voices in sounds.Values)
        {
            if (voices is null) continue;
            foreach (var voice in voices) RL.StopSound(voice);
        }
    }

    /// <inheritdoc/>
    public void SetSoundVolume(float volume) => soundVolume = Math.Clamp(volume, 0f, 1f);

    /// <inheritdoc/>
    public bool IsMusicPlaying => music is not null && RL.IsMusicStreamPlaying(music.Music);

    /// <inheritdoc/>
    public SoundClip? CurrentMusic => music?.Clip;

    /// <summary>Feeds the music stream; the host calls it once per frame.</summary>
    public void Update()
    {
        if (music is null || musicPaused) return;
        RL.UpdateMusicStream(music.Music);
        // A track that does not loop stops by itself at its end.
        if (!music.Looping && !RL.IsMusicStreamPlaying(music.Music)) StopMusic();
    }

    private Sound PickVoice(List<Sound> voices)
    {
        foreach (var v in voices)
            if (!RL.IsSoundPlaying(v)) return v;
        if (voices.Count >= VoicesPerSound) return voices[0];
        var alias = RL.LoadSoundAlias(voices[0]);
        voices.Add(alias);
        return alias;
    }

    private Sound? LoadSound(SoundClip clip)
    {
        Sound sound = default;
        if (clip.FilePath is { } path)
        {
            if (File.Exists(path)) sound = RL.LoadSound(path);
        }
        else if (clip.Bytes is { Length: > 0 } bytes && IsKnownType(clip.FileType))
        {
            var wave = RL.LoadWaveFromMemory(clip.FileType, bytes);
            if (RL.IsWaveValid(wave))
            {
                sound = RL.LoadSoundFromWave(wave);
                RL.UnloadWave(wave);
            }
        }
        if (RL.IsSoundValid(sound)) return sound;
        Report(clip);
        return null;
    }

    internal static bool IsKnownType(string fileType) => fileType is ".wav" or ".ogg" or ".mp3";

    private void Report(SoundClip clip)
    {
        if (reported.Add(clip.Name)) log.Warn($"Sound {clip.Name} could not be loaded; it stays silent.");
    }

    /// <summary>Unloads every sound and closes the device.</summary>
    public void Dispose()
    {
        if (!IsAvailable) return;
        StopMusic();
        foreach (var voices in sounds.Values)
        {
            if (voices is null) continue;
            // Aliases share the first voice's samples, so they go first.
            for (var i = voices.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(voices[i]);
            RL.UnloadSound(voices[0]);
        }
        sounds.Clear();
        RL.CloseAudioDevice();
        IsAvailable = false;
    }
}
