using System.Text.Json;

namespace Tessel.Engine.Raylib.Window;

/// <summary>
/// Reads and writes <see cref="WindowPlacement"/> as a small JSON file. A missing, unreadable or
/// nonsensical file reads as "no placement" so the window opens at its default size instead.
/// </summary>
public sealed class WindowPlacementFile
{
    /// <summary>Sizes beyond this are taken as a corrupt file rather than a real window.</summary>
    public const int MaxDimension = 16384;

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The placement file at <paramref name="path"/>.</summary>
    public WindowPlacementFile(string path) => Path = path;

    /// <summary>Where the placement is stored.</summary>
    public string Path { get; }

    /// <summary>The stored placement with its size raised to the minimum, or null when there is none usable.</summary>
    public WindowPlacement? Load(int minWidth, int minHeight)
    {
        try
        {
            if (!File.Exists(Path)) return null;
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path), Json);
            if (placement is null) return null;
            if (placement.Width <= 0 || placement.Height <= 0) return null;
            if (placement.Width > MaxDimension || placement.Height > MaxDimension) return null;
            if (Math.Abs((long)placement.X) > MaxDimension || Math.Abs((long)placement.Y) > MaxDimension) return null;
            placement.Width = Math.Max(placement.Width, minWidth);
            placement.Height = Math.Max(placement.Height, minHeight);
            return placement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a crash mid-write keeps the previous copy.</summary>
    public bool Save(WindowPlacement placement)
    {
        var temp = Path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temp, JsonSerializer.Serialize(placement));
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception) { /* the temporary file is only clutter */ }
            return false;
        }
    }
}
