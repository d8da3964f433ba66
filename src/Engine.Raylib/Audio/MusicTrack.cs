/*
 * Opens a clip as a Raylib music stream, from its file path when it has one and otherwise from its
 * bytes, and owns the stream and any native buffer until disposal. RaylibAudio holds one track at
 * a time, passes its Music handle to Raylib and disposes it before opening another.
 */
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Tessel.Engine.Assets;

namespace Tessel.Engine.Raylib.Audio;

/// <summary>
/// One streamed music track. A track from memory keeps its bytes in unmanaged memory for as long
/// as it plays, because the decoder reads them lazily while streaming.
/// </summary>
internal sealed unsafe class MusicTrack : IDisposable
{
    private byte* data;

    private MusicTrack(SoundClip clip, Music music, byte* data)
    {
        Clip = clip;
        Music = music;
        this.data = data;
    }

    public SoundClip Clip { get; }

    public Music Music { get; private set; }

    public bool Looping
    {
        get => Music.Looping;
        set
        {
            // Music is a struct handed out by value, so the flag is set on a copy that must be
            // stored back.
            var m = Music;
            m.Looping = value;
            Music = m;
        }
    }

    public static MusicTrack? Open(SoundClip clip, Action<SoundClip> report)
    {
        Music music = default;
        byte* data = null;
        if (clip.FilePath is { } path)
        {
            if (File.Exists(path)) music = RL.LoadMusicStream(path);
        }
        else if (clip.Bytes is { Length: > 0 } bytes && RaylibAudio.IsKnownType(clip.FileType))
        {
            data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            // Raylib takes the type as a C string, hence the closing zero byte.
            var type = Encoding.ASCII.GetBytes(clip.FileType + "\0");
            fixed (byte* t = type) music = RL.LoadMusicStreamFromMemory((sbyte*)t, data, bytes.Length);
        }
        // A missing file, empty bytes or an unknown type leave music at its default, which ends in
        // the same failure path as a decode error.
        if (RL.IsMusicValid(music)) return new MusicTrack(clip, music, data);
        if (data != null) NativeMemory.Free(data);
        report(clip);
        return null;
    }

    public void Dispose()
    {
        // The stream goes first because it still reads from data.
        RL.UnloadMusicStream(Music);
        if (data != null) NativeMemory.Free(data);
        data = null;
    }
}
