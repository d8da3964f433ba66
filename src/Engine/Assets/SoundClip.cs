namespace Tessel.Engine.Assets;

/// <summary>A sound file known by path or bytes; the audio layer decodes it when first played.</summary>
public sealed class SoundClip
{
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

    public string? FilePath { get; }

    public byte[]? Bytes { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string FileType { get; }

    /// <summary>Set by the audio layer once decoded; the engine never reads it.</summary>
    public object? AudioHandle { get; set; }

    public override string ToString() => Name;
}
