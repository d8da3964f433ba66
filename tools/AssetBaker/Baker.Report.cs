using System.Globalization;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Report;

namespace Tessel.AssetBaker;

internal sealed partial class Baker
{
    private readonly List<string> soundReport = [];

    /// <summary>Face distances of each theme and the main label contrasts.</summary>
    public static void PrintFaces(IReadOnlyList<(int Theme, AtlasBuilder Atlas)> atlases)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("Face distance at 64 px (mean absolute difference 0-255, smallest pair of the 42 faces):");
        Console.WriteLine($"clear area = % of the tile whose grayscale differs by more than {FaceMetrics.ClearStep:0} levels");
        Console.WriteLine("theme  key            grayscale (pair)      deuteranope (pair)    clear area (pair)");
        var results = atlases.AsParallel().AsOrdered().Select(f => (f.Theme, FaceMetrics.Measure(f.Atlas))).ToList();
        foreach (var (t, r) in results)
            Console.WriteLine(string.Format(inv, "{0,-6} {1,-14} {2,6:0.0} ({3,2},{4,2})        {5,6:0.0} ({6,2},{7,2})        {8,5:0.0} % ({9,2},{10,2})",
                t, Tiles.ThemeStyle.All[t].Key, r.MinGray, r.GrayA, r.GrayB, r.MinDeutan, r.DeutanA, r.DeutanB, r.MinArea, r.AreaA, r.AreaB));
        Console.WriteLine("closest grayscale pairs per theme:");
        foreach (var (t, r) in results) Console.WriteLine($"  {t}: {r.Closest}");
        Console.WriteLine();
        Console.WriteLine("Main label contrast (label on surface):");
        foreach (var (name, label, surface) in Palette.MainLabels)
            Console.WriteLine(string.Format(inv, "  {0,-26} {1:0.0}:1", name, FaceMetrics.Contrast(label, surface)));
        Console.WriteLine();
    }

    public void PrintReport(OutputSet output, TimeSpan elapsed)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine();
        PrintFaces(fronts.Select(f => (f.Theme, f.Atlas)).ToList());
        Console.WriteLine("Sounds (peak dBFS; loudness = gated RMS dBFS of 50 ms windows within 40 dB of the loudest):");
        foreach (var line in soundReport) Console.WriteLine("  " + line);
        Console.WriteLine();
        long res = output.TotalBytes("src/Game/Resources/Atlas/") + output.TotalBytes("src/Game/Resources/Textures/")
            + output.TotalBytes("src/Game/Resources/Audio/");
        long content = output.TotalBytes("content/");
        long docs = output.TotalBytes("docs/art/");
        Console.WriteLine(string.Format(inv, "baked size: resources {0:N0} bytes, content bundles {1:N0} bytes, contact sheets {2:N0} bytes, total {3:N0} bytes",
            res, content, docs, res + content + docs));
        Console.WriteLine(string.Format(inv, "bake time: {0:0.0} s", elapsed.TotalSeconds));
    }
}
