/*
 * Runs the asset baker from the command line in one of three modes: measure the committed atlases,
 * check a fresh bake against the files on disk, or bake and write. Measuring takes precedence and
 * returns before a Baker is created. The exit code is 0 for success, 1 when a check finds stale
 * files and 2 when a bake tool is missing.
 */
using System.Diagnostics;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker;

internal static class Program
{
    private static int Main(string[] args)
    {
        bool report = args.Contains("--report");
        bool dryRun = args.Contains("--check");
        string root = RepoRoot.Find();
        if (args.Contains("--measure"))
        {
            // Measures the committed atlases without baking, so it runs where the bake tools are missing.
            var atlases = Enumerable.Range(0, Tiles.ThemeStyle.All.Length)
                .Select(t => (t, Core.AtlasBuilder.Load(Path.Combine(root, "src/Game/Resources/Atlas", $"Front{t}.png")))).ToList();
            Baker.PrintFaces(atlases);
            return 0;
        }
        // Stopped before files are compared or written, so the printed time covers only setting up
        // the baker and baking.
        var watch = Stopwatch.StartNew();
        try
        {
            var baker = new Baker(root);
            var output = baker.BakeAll();
            watch.Stop();
            if (dryRun)
            {
                // Returns before WriteAll and before the report, so --report has no effect
                // together with --check.
                int stale = output.CountStale();
                Console.WriteLine(stale == 0 ? "baked output is up to date" : $"{stale} baked files differ from a fresh bake");
                return stale == 0 ? 0 : 1;
            }
            int changed = output.WriteAll();
            Console.WriteLine($"baked {output.Files.Count} files ({changed} changed) in {watch.Elapsed.TotalSeconds:0.0} s");
            if (report) baker.PrintReport(output, watch.Elapsed);
            return 0;
        }
        catch (BakeToolMissingException e)
        {
            Console.Error.WriteLine("AssetBaker cannot run on this machine: " + e.Message);
            return 2;
        }
    }
}
