namespace Tessel.Engine.Services;

/// <summary>A data folder at a given path, created when missing.</summary>
public sealed class DataFolder : IDataFolder
{
    /// <summary>The folder <paramref name="path"/>, created when missing.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    /// <inheritdoc/>
    public string Path { get; }

    /// <summary>The desktop default: $XDG_DATA_HOME/tessel-mahjong, else ~/.local/share/tessel-mahjong.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "tessel-mahjong");
    }
}
