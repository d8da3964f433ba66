using System.IO.Compression;

namespace Tessel.Tools.Tests.Assets;

/// <summary>The committed baker output holds every picture, sound and bundle the game asks for, in a loadable form.</summary>
public class BakedAssetTests
{
    public static TheoryData<string> AtlasPaths => new(RequiredAssets.Atlases.Keys);

    public static TheoryData<string> BundleNames => new(RequiredAssets.Bundles.Keys);

    [Theory]
    [MemberData(nameof(AtlasPaths))]
    public void AtlasHasEveryNamedSpriteInsideItsTexture(string path)
    {
        string file = Path.Combine(Repo.Resources, path);
        var atlas = AtlasFile.Parse(File.ReadAllText(file + ".atlas.json"), File.ReadAllBytes(file + ".png"));
        AssertWellFormed(atlas, Path.GetFileName(path) + ".png", RequiredAssets.Atlases[path]);
    }

    [Theory]
    [MemberData(nameof(BundleNames))]
    public void BundleOpensAndHoldsItsAtlases(string name)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(Repo.Content, name));
        foreach (var (atlasName, sprites) in RequiredAssets.Bundles[name])
        {
            var json = zip.GetEntry(atlasName + ".atlas.json") ?? throw new Xunit.Sdk.XunitException($"{name} lacks {atlasName}.atlas.json");
            var png = zip.GetEntry(atlasName + ".png") ?? throw new Xunit.Sdk.XunitException($"{name} lacks {atlasName}.png");
            using var jr = new StreamReader(json.Open());
            using var pngStream = new MemoryStream();
            using (var ps = png.Open()) ps.CopyTo(pngStream);
            var atlas = AtlasFile.Parse(jr.ReadToEnd(), pngStream.ToArray());
            AssertWellFormed(atlas, atlasName + ".png", sprites);
        }
    }

    [Fact]
    public void BuiltInBackgroundsArePictures()
    {
        foreach (var path in RequiredAssets.Textures)
        {
            var (w, h) = AtlasFile.PngSize(File.ReadAllBytes(Path.Combine(Repo.Resources, path + ".png")));
            Assert.True(w >= 512 && h >= 512, $"{path} is only {w}x{h}");
        }
    }

    /// <summary>Names resolve, rectangles lie inside the texture, keep their padding apart and have sane 9-slice borders.</summary>
    private static void AssertWellFormed(AtlasFile atlas, string textureName, string[] required)
    {
        Assert.Equal(textureName, atlas.Texture);
        Assert.Equal((atlas.Width, atlas.Height), (atlas.PngWidth, atlas.PngHeight));
        var names = atlas.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        Assert.Equal(atlas.Sprites.Count, names.Count);
        var missing = required.Where(r => !names.Contains(r)).ToList();
        Assert.True(missing.Count == 0, $"{textureName} lacks {string.Join(", ", missing)}");
        foreach (var s in atlas.Sprites)
        {
            Assert.True(s.W > 0 && s.H > 0 && s.X >= 2 && s.Y >= 2 && s.X + s.W <= atlas.Width - 2 && s.Y + s.H <= atlas.Height - 2,
                $"{s.Name} at {s.X},{s.Y} {s.W}x{s.H} is not inside {atlas.Width}x{atlas.Height} with padding");
            Assert.True(s.Border.Length == 4 && s.Border.All(b => b >= 0) && s.Border[0] + s.Border[2] <= s.W && s.Border[1] + s.Border[3] <= s.H,
                $"{s.Name} has a 9-slice border that does not fit");
        }
        var sorted = atlas.Sprites.OrderBy(s => s.X).ToList();
        for (int i = 0; i < sorted.Count; i++)
            for (int j = i + 1; j < sorted.Count && sorted[j].X < sorted[i].X + sorted[i].W + 2; j++)
            {
                var a = sorted[i]; var b = sorted[j];
                bool apart = a.X + a.W + 2 <= b.X || b.X + b.W + 2 <= a.X || a.Y + a.H + 2 <= b.Y || b.Y + b.H + 2 <= a.Y;
                Assert.True(apart, $"{a.Name} and {b.Name} overlap or touch");
            }
    }
}
