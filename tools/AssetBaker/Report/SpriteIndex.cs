using System.Text;
using Tessel.AssetBaker.Core;

namespace Tessel.AssetBaker.Report;

/// <summary>Writes the list of every baked atlas and sprite with its size and 9-slice border, for screen authors.</summary>
internal static class SpriteIndex
{
    public static string Build(IEnumerable<(string Path, AtlasBuilder Atlas)> atlases)
    {
        var sb = new StringBuilder();
        sb.Append("# Baked sprites\n\nWritten by the asset baker; do not edit by hand. Sizes are in pixels; a border is the 9-slice border (left, top, right, bottom).\n");
        foreach (var (path, atlas) in atlases)
        {
            sb.Append("\n## ").Append(path).Append("\n\n| sprite | size | border |\n|---|---|---|\n");
            foreach (var s in atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                string border = s.Border.All(b => b == 0) ? "" : string.Join(", ", s.Border);
                sb.Append("| ").Append(s.Name).Append(" | ").Append(s.Bitmap.Width).Append(" × ").Append(s.Bitmap.Height)
                    .Append(" | ").Append(border).Append(" |\n");
            }
        }
        return sb.ToString();
    }
}
