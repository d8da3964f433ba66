namespace Tessel.Engine.Assets;

/// <summary>A sound file known by path or bytes; the audio layer decodes it when first played.</summary>
public sealed class SoundClip
{
    /// <summary>A clip named <paramref name="name"/> read from a file or held as bytes; <paramref name="fileType"/> is the extension (".wav", ".ogg").</summary>
    public SoundClip(string name, string? filePath, byte[]? bytes, string fileType)
    {
        if ((filePath is null) == (bytes is null)) throw new ArgumentException("Give a file path or bytes, not both.");
        Name = name;
        FilePath = filePath;
        Bytes = bytes;
        FileType = fileType;
    }

    /// <summary>The clip's path ("Sounds/click").</summary>
    public string Name { get; }

    /// <summary>The file the clip is read from, or null when it lives in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The encoded clip when it has no file (from a bundle), else null.</summary>
    public byte[]? Bytes { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string FileType { get; }

    /// <summary>Set by the audio layer once decoded; the engine never reads it.</summary>
    public object? AudioHandle { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
