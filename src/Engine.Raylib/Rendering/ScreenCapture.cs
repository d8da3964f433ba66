using Raylib_cs;

namespace Tessel.Engine.Raylib.Rendering;

/// <summary>Writes what has been drawn so far in the current frame to a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between the last draw and the end of the frame. The file is written under a temporary
    /// name and moved into place, so a reader never sees half a PNG. Returns false when it failed.
    /// </summary>
    public static bool SaveFrame(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return false;
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Raylib picks the format from the extension, so the temporary name still ends in .png.
            var temp = full + ".tmp.png";
            if (!RL.ExportImage(image, temp)) return false;
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
