/*
 * Loads the committed assets through the engine's AssetStore and compares them with the lists in
 * RequiredAssets. Atlases and bundles get one test case per key, so a failure names the asset, and
 * both pass each atlas to AssertWellFormed for its names, rectangles and borders. Journey events
 * and backgrounds are checked in loops of their own. Each loading test uses a fresh log that must
 * still be empty at the end, so a logged complaint fails it even when the asset loads.
 */
using Tessel.Engine.Assets;
using Tessel.Engine.Services;

namespace Tessel.Tools.Tests.Assets;

/// <summary>
/// The committed baker output holds every picture and bundle the game asks for, and the engine's
/// asset store loads each of them without a complaint.
/// </summary>
public class BakedAssetTests
{
    public static TheoryData<string> AtlasPaths => new(RequiredAssets.Atlases.Keys);

    public static TheoryData<string> BundleNames => new(RequiredAssets.Bundles.Keys);

    [Theory]
    [MemberData(nameof(AtlasPaths))]
    public void AtlasLoadsWithEveryNamedSprite(string path)
    {
        var log = new ListLog();
        var store = AssetStore.ForFolder(Repo.Resources, log, new QueueDispatcher());
        var atlas = store.LoadAtlas(path);
        Assert.NotNull(atlas);
        AssertWellFormed(atlas, RequiredAssets.Atlases[path]);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(BundleNames))]
    public void BundleOpensAndHoldsItsAtlases(string name)
    {
        var log = new ListLog();
        var store = AssetStore.ForFolder(Repo.Resources, log, new QueueDispatcher());
        // Bundles are opened by full path from the content folder, while the store itself is
        // rooted in the resources folder.
        var bundle = store.OpenBundle(Path.Combine(Repo.Content, name));
        Assert.NotNull(bundle);
        foreach (var (atlasName, sprites) in RequiredAssets.Bundles[name])
        {
            var atlas = bundle.LoadAtlas(atlasName);
            Assert.NotNull(atlas);
            AssertWellFormed(atlas, sprites);
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryShippedJourneyEventHasABundle()
    {
        using var list = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Repo.Content, "JouneyList.json")));
        var ids = list.RootElement.EnumerateArray().Select(e => e.GetProperty("id").GetString()).ToList();
        // Without this an empty event list would pass, as nothing could be missing from it.
        Assert.NotEmpty(ids);
        // An id of "x" needs the key "journey_x.ab". This looks only at the required list; the
        // bundle test opens the files behind those keys.
        var missing = ids.Where(id => !RequiredAssets.Bundles.ContainsKey("journey_" + id + ".ab")).ToList();
        Assert.True(missing.Count == 0, "Journey events without a bundle: " + string.Join(", ", missing));
    }

    [Fact]
    public void BuiltInBackgroundsLoadAsLargePictures()
    {
        var log = new ListLog();
        var store = AssetStore.ForFolder(Repo.Resources, log, new QueueDispatcher());
        foreach (var path in RequiredAssets.Textures)
        {
            var sprite = store.LoadSprite(path);
            Assert.False(sprite.IsEmpty, path);
            Assert.True(sprite.Width >= 512 && sprite.Height >= 512, $"{path} is only {sprite.Width}x{sprite.Height}");
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>Names resolve, rectangles lie inside the texture and keep their padding apart, 9-slice borders fit.</summary>
    private static void AssertWellFormed(SpriteAtlas atlas, string[] required)
    {
        var missing = required.Where(r => !atlas.Contains(r)).ToList();
        Assert.True(missing.Count == 0, $"{atlas.Name} lacks {string.Join(", ", missing)}");
        // Names must be unique with case counting: a repeated name makes the distinct count
        // smaller than the sprite count.
        Assert.Equal(atlas.Sprites.Count, atlas.Sprites.Select(s => s.Name).Distinct(StringComparer.Ordinal).Count());
        int tw = atlas.Texture.Width, th = atlas.Texture.Height;
        foreach (var s in atlas.Sprites)
        {
            var r = s.Rect;
            // Keeps 2 pixels free at each edge. In a texture 256 wide, a sprite at X 2 may be 252
            // wide, ending at 254, but not 253.
            Assert.True(r.Width > 0 && r.Height > 0 && r.X >= 2 && r.Y >= 2 && r.X + r.Width <= tw - 2 && r.Y + r.Height <= th - 2,
                $"{s.Name} at {r} is not inside {tw}x{th} with padding");
            var b = s.Border;
            // Opposite borders may together fill the whole sprite, leaving no middle, but may not
            // cross.
            Assert.True(b.Left >= 0 && b.Top >= 0 && b.Right >= 0 && b.Bottom >= 0 && b.Left + b.Right <= r.Width && b.Top + b.Bottom <= r.Height,
                $"{s.Name} has a 9-slice border that does not fit");
        }
        // Sorting by X lets the inner loop stop at the first sprite that starts 2 or more pixels
        // past the right edge, since all later ones start at least as far right.
        var sorted = atlas.Sprites.OrderBy(s => s.Rect.X).ToList();
        for (int i = 0; i < sorted.Count; i++)
            for (int j = i + 1; j < sorted.Count && sorted[j].Rect.X < sorted[i].Rect.X + sorted[i].Rect.Width + 2; j++)
            {
                var a = sorted[i].Rect;
                var c = sorted[j].Rect;
                // A gap of 2 pixels on one side is enough. With a at Y 2 and height 10, a sprite c
                // that shares its columns passes at Y 14 and fails at Y 13.
                bool apart = a.X + a.Width + 2 <= c.X || c.X + c.Width + 2 <= a.X || a.Y + a.Height + 2 <= c.Y || c.Y + c.Height + 2 <= a.Y;
                Assert.True(apart, $"{sorted[i].Name} and {sorted[j].Name} overlap or touch");
            }
    }
}
