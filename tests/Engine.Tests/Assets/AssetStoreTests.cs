/*
 * Checks how an asset store over a temporary folder finds, caches, reports and builds assets, from
 * loose files as well as from zip bundles. Each test writes its files through the fixture, loads
 * them by a path without extension, and then reads the result and the captured log. Failed loads
 * are expected to give null, or the empty sprite, instead of throwing. Async loads finish only
 * when the test drains the dispatcher that was handed to the store.
 */
using System.Numerics;
using System.Text;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private readonly AssetFixture files = new();
    private readonly ListLog log = new();
    private readonly QueueDispatcher dispatcher = new();
    private readonly AssetStore store;

    public AssetStoreTests()
    {
        // Built here because it needs the fixture's folder. xUnit creates a new instance of the
        // class for each test case, so folder, log, dispatcher and store are not shared between
        // tests.
        store = AssetStore.ForFolder(files.Resources, log, dispatcher);
    }

    public void Dispose() => files.Dispose();

    [Fact]
    public void AnAtlasGivesItsSpritesAndSkipsBrokenEntries()
    {
        files.Write("Atlas/Game.png", AssetFixture.Png(256, 128)).Write("Atlas/Game.atlas.json", AssetFixture.AtlasJson);

        var atlas = store.LoadAtlas("Atlas/Game");

        Assert.NotNull(atlas);
        // The second load must return the same object, so callers can compare atlases and sprites
        // by reference.
        Assert.Same(atlas, store.LoadAtlas("Atlas/Game"));
        Assert.Equal(["btn", "star"], atlas.Sprites.Select(s => s.Name));
        var btn = atlas.GetSprite("btn")!;
        Assert.Equal(new Rect(0, 0, 64, 32), btn.Rect);
        Assert.Equal(new SpriteBorder(8, 4, 8, 4), btn.Border);
        Assert.Equal(new Vector2(0.5f, 1f), atlas.GetSprite("star")!.Pivot);
        Assert.Equal((256, 128), (atlas.Texture.Width, atlas.Texture.Height));
        Assert.EndsWith(Path.Combine("Atlas", "Game.png"), atlas.Texture.FilePath);
        // One line each for the out-of-bounds, negative and nameless entries. A second parse would
        // make it 6, so this count also shows that the repeated load did not read the atlas again.
        Assert.Equal(3, log.Lines.Count(l => l.Contains("broken sprite")));
    }

    [Fact]
    public void MissingAssetsGiveNothingAndOneLogLinePerPath()
    {
        files.Write("Atlas/Game.png", AssetFixture.Png(256, 128)).Write("Atlas/Game.atlas.json", AssetFixture.AtlasJson);
        var atlas = store.LoadAtlas("Atlas/Game")!;
        // Clears the broken-sprite lines so that the count below covers only the misses.
        log.Lines.Clear();

        for (var i = 0; i < 3; i++)
        {
            Assert.Null(atlas.GetSprite("nope"));
            Assert.Same(Sprite.Empty, store.LoadSprite("Textures/none"));
            Assert.Null(store.LoadText("Data/none"));
            Assert.Null(store.LoadSound("Sounds/none"));
            Assert.Null(store.LoadAtlas("Atlas/none"));
            Assert.Null(store.Instantiate("Prefabs/none"));
        }

        // Three rounds of six lookups make 18 misses but only 6 lines: a repeated miss is not
        // logged again.
        Assert.Equal(6, log.Lines.Count);
        Assert.True(Sprite.Empty.IsEmpty);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Data\\..\\..\\outside")]
    [InlineData("C:/outside")]
    [InlineData("")]
    public void PathsThatLeaveTheResourcesFolderAreMissing(string path)
    {
        // The file really exists one level above Resources, so a relative path that climbed out
        // would return "secret". Null therefore means the path was refused, not just that nothing
        // was there.
        File.WriteAllText(Path.Combine(files.Root, "outside.txt"), "secret");
        Assert.Null(store.LoadText(path));
    }

    [Fact]
    public void TextsPreferTxtAndSoundsPreferWavAndBrokenImagesAreEmpty()
    {
        // Both slogan files exist, so the result shows that .txt wins, and only.json shows the
        // fallback. The leading U+FEFF is a byte order mark that must not appear in the loaded
        // text.
        files.Write("Data/slogan.txt", "\uFEFFfrom txt").Write("Data/slogan.json", "from json")
            .Write("Data/only.json", "{\"a\":1}")
            .Write("Sounds/click.wav", [1, 2]).Write("Sounds/click.ogg", [3])
            .Write("Textures/bg.png", Encoding.UTF8.GetBytes("not a png"));

        Assert.Equal("from txt", store.LoadText("Data/slogan"));
        Assert.Equal("{\"a\":1}", ((ITextAssets)store).LoadText("Data/only"));
        Assert.Equal(".wav", store.LoadSound("Sounds/click")!.FileType);
        Assert.True(store.LoadSprite("Textures/bg").IsEmpty);
    }

    [Fact]
    public void ABundleServesItsAtlasAndBadBundlesAreNull()
    {
        // The atlas text names its texture, so the name is changed to match the image entry in the
        // zip.
        var good = files.Zip("journey.ab",
            ("journey.png", AssetFixture.Png(256, 128)),
            ("journey.atlas.json", Encoding.UTF8.GetBytes(AssetFixture.AtlasJson.Replace("Game.png", "journey.png"))),
            ("info.txt", "hello"u8.ToArray()));
        // Begins with a zip's local header signature, so looking at the first bytes alone would
        // not reject it.
        var garbage = Path.Combine(files.Root, "garbage.ab");
        File.WriteAllBytes(garbage, Encoding.UTF8.GetBytes("PK\u0003\u0004 definitely not a zip"));
        var truncated = Path.Combine(files.Root, "truncated.ab");
        var bytes = File.ReadAllBytes(good);
        // A zip keeps its directory at the end, so half the file has entry data but no directory
        // to open it by.
        File.WriteAllBytes(truncated, bytes[..(bytes.Length / 2)]);
        var badPng = files.Zip("badpng.ab", ("x.png", [1, 2, 3]), ("x.atlas.json", Encoding.UTF8.GetBytes(AssetFixture.AtlasJson)));

        var bundle = store.OpenBundle(good);
        Assert.NotNull(bundle);
        Assert.Equal(["journey"], bundle.AtlasNames);
        var atlas = bundle.LoadAtlas("journey");
        Assert.NotNull(atlas?.GetSprite("btn"));
        Assert.NotNull(atlas.Texture.PngBytes);
        Assert.Equal("hello", bundle.LoadText("info"));
        Assert.Null(bundle.LoadAtlas("other"));

        Assert.Null(store.OpenBundle(garbage));
        Assert.Null(store.OpenBundle(truncated));
        Assert.Null(store.OpenBundle(Path.Combine(files.Root, "missing.ab")));
        Assert.Null(store.OpenBundle(""));
        // The zip itself is sound, so the bundle opens and only the atlas load gives null.
        Assert.Null(store.OpenBundle(badPng)!.LoadAtlas("x"));

        // A template receives the bundle it is instantiated from and may return null when that
        // bundle lacks what it needs. "journey" finds its atlas and "other" does not, so the same
        // kind of template covers both outcomes.
        store.RegisterBundleTemplate("journey", b => b.LoadAtlas("journey") is { } a ? new Node(a.Name) : null);
        store.RegisterBundleTemplate("other", b => b.LoadAtlas("other") is { } a ? new Node(a.Name) : null);
        var parent = new Node();
        Assert.Equal("journey", bundle.Instantiate("journey", parent)?.Name);
        Assert.Single(parent.Children);
        Assert.Null(bundle.Instantiate("other", parent));
        Assert.Null(bundle.Instantiate("unregistered", parent));

        bundle.Close();
        // Closing ends further loads, yet the atlas taken earlier keeps its image bytes in memory.
        Assert.Null(bundle.LoadAtlas("journey"));
        Assert.NotNull(atlas.GetSprite("btn")!.Texture!.PngBytes); // taken sprites stay usable
    }

    [Fact]
    public void TemplatesBuildAFreshCopyEachTime()
    {
        store.RegisterTemplate("Prefabs/Stone", () =>
        {
            var root = new Node("Stone");
            root.AddChild(new Node("Face")).AddComponent<Image>();
            return root;
        });
        var parent = new Node("board");

        var first = store.Instantiate("Prefabs/Stone", parent)!;
        // The typed overload returns a component from anywhere in the new tree: the Image sits on
        // the child "Face", not on the root.
        var image = store.Instantiate<Image>("Prefabs/Stone", parent);
        var missing = store.Instantiate<Label>("Prefabs/Stone", parent);

        // Three calls but two children: the copy without a Label must not stay under the parent.
        Assert.Equal(2, parent.ChildCount);
        Assert.NotSame(first, image!.Node.Parent);
        Assert.Equal("Face", image.Node.Name);
        Assert.Null(missing);
        Assert.Contains(log.Lines, l => l.Contains("has no Label"));
    }

    [Fact]
    public void AsyncLoadsCompleteOnALaterDrainNeverInsideTheCall()
    {
        files.Write("Data/a.txt", "A");
        string? got = null;
        var request = store.LoadTextAsync("Data/a", t => got = t);
        var missing = store.LoadAtlasAsync("Atlas/none");

        // Neither the request nor the callback may finish inside the call, so callers can store
        // the request before the callback runs.
        Assert.False(request.IsDone);
        Assert.Null(got);
        dispatcher.RunPending();
        Assert.True(request.IsDone);
        Assert.Equal("A", got);
        Assert.Equal("A", request.Asset);
        // A missing asset still completes, with null, so code waiting on IsDone does not hang.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
    }
}
