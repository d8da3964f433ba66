using SkiaSharp;
using Tessel.AssetBaker.Bake;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Report;
using Tessel.AssetBaker.Screens;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker;

/// <summary>Renders every atlas, bundle, sound and review sheet of the game.</summary>
internal sealed partial class Baker(string root)
{
    public static readonly SKColor SelectBlue = Art.Hex("#2E8BFF");
    public static readonly SKColor HintGold = Art.Hex("#FFB400");

    private readonly List<(int Theme, FaceSet Faces, AtlasBuilder Atlas)> fronts = [];
    private readonly List<AtlasBuilder> screenAtlases = [];

    public OutputSet BakeAll()
    {
        var output = new OutputSet(root);
        using var fonts = new Fonts(Path.Combine(root, "src/Game/Resources/Fonts"));
        var selectGlow = TileBody.Glow(SelectBlue);
        var hintGlow = TileBody.Glow(HintGold);
        var themes = ThemeCatalog.Create(fonts);
        var work = Enumerable.Range(0, themes.Length).AsParallel().AsOrdered()
            .Select(t => (t, themes[t], FrontAtlases.Build(t, themes[t]))).ToList();
        foreach (var (t, faces, atlas) in work) fronts.Add((t, faces, atlas));
        var sheets = fronts.AsParallel().AsOrdered()
            .Select(f => ContactSheet.Build(f.Theme, f.Faces, f.Atlas, selectGlow, hintGlow, fonts)).ToList();
        var front0 = fronts[0].Atlas;

        var atlases = new (string Path, Func<AtlasBuilder> Make)[]
        {
            ("Atlas/Game", () => GameAtlas.Build(fonts, selectGlow, hintGlow)),
            ("Atlas/UI", () => UiAtlas.Build(fonts, front0)),
            ("Atlas/Profile", () => ProfileAtlas.Build(fonts)),
            ("Atlas/Victory", () => VictoryAtlas.Build(fonts)),
            ("Atlas/Rank", () => RankAtlas.Build(fonts)),
            ("Atlas/Daily", DailyAtlas.Build),
            ("Atlas/Lantern", () => LanternAtlas.Build(fonts, round: false)),
            ("Atlas/Lantern1", () => LanternAtlas.Build(fonts, round: true)),
            ("Atlas/Journey", JourneyAtlas.Build),
            ("Atlas/Theme", () => ThemeAtlas.Build(fronts.Select(f => f.Atlas).ToList())),
            ("Atlas/Setting", () => SettingAtlas.Build(fonts)),
        };
        var built = atlases.AsParallel().AsOrdered().Select(a => (a.Path, Atlas: a.Make(), Built: (byte[]?)null)).ToList();
        var encoded = fronts.Select(f => ("Atlas/Front" + f.Theme, f.Atlas)).Concat(built.Select(b => (b.Path, b.Atlas)))
            .AsParallel().AsOrdered().Select(p => (p.Item1, p.Item2, Data: p.Item2.Build(Path.GetFileName(p.Item1) + ".png"))).ToList();
        foreach (var (path, atlas, data) in encoded)
        {
            output.Put($"src/Game/Resources/{path}.png", data.Png);
            output.Put($"src/Game/Resources/{path}.atlas.json", data.Json);
            if (!path.StartsWith("Atlas/Front", StringComparison.Ordinal)) screenAtlases.Add(atlas);
        }
        for (int i = 0; i < fronts.Count; i++) output.Put($"docs/art/front{i}_sheet.png", sheets[i]);

        var backs = Enumerable.Range(0, Backgrounds.Keys.Length).AsParallel().AsOrdered().Select(i => Backgrounds.Draw(i)).ToList();
        for (int i = 0; i < 4; i++) output.Put($"src/Game/Resources/Textures/bg_{i}.png", Png.Encode(backs[i]));
        output.Put("docs/art/board_preview.png", BoardPreview.Build(front0, backs[0], TileBody.Shadow(), selectGlow, hintGlow));
        output.Put("docs/art/board_preview_cat.png", BoardPreview.Build(fronts[4].Atlas, backs[1], TileBody.Shadow(), selectGlow, hintGlow));
        var themeAtlases = Enumerable.Range(4, 3).Select(i => new AtlasBuilder("Background_" + i).Add("Background_" + i, backs[i])).ToList();
        output.Put("content/theme.ab", BundleWriter.Write(themeAtlases));
        var index = encoded.Select(e => (e.Item1, e.Item2)).ToList();
        index.AddRange(themeAtlases.Select(a => ("theme.ab: " + a.Name, a)));
        foreach (var e in JourneyBundles.Events)
        {
            var journey = JourneyBundles.Build(e, fonts, front0);
            output.Put($"content/journey_{e.Id}.ab", BundleWriter.Write([journey]));
            index.Add(($"journey_{e.Id}.ab: {journey.Name}", journey));
        }
        output.Put("docs/art/SPRITES.md", SpriteIndex.Build(index));
        output.Put("content/BUNDLES.md", BundlesReadme());
        output.Put("docs/art/screens_sheet.png", ScreenSheet.Build(screenAtlases, fonts));

        BakeSounds(output);
        return output;
    }

    private static string BundlesReadme()
    {
        var lines = new List<string>
        {
            "# Content bundles",
            "",
            "Baked by `dotnet run -c Release --project tools/AssetBaker`; do not edit by hand.",
            "Each `.ab` file is a zip archive of atlases (`<name>.png` + `<name>.atlas.json`, the format of docs/assets.md).",
            "",
            "| file | atlas | sprites |",
            "|---|---|---|",
            "| theme.ab | Background_4, Background_5, Background_6 | one sprite each, named like its atlas: backgrounds 4 (white), 5 (brown), 6 (green) |",
        };
        foreach (var e in JourneyBundles.Events)
            lines.Add($"| journey_{e.Id}.ab | journey | Journey event id \"{e.Id}\" ({e.Title}): pic_content0-2, pic_reward_0-2, pic_reward_unlock_0-2, unlock_front, pic_bg_2, pic_bg |");
        lines.Add("");
        lines.Add("Journey event ids used: " + string.Join(", ", JourneyBundles.Events.Select(e => $"\"{e.Id}\"")) + " (bundle file \"journey_\" + id + \".ab\").");
        return string.Join("\n", lines) + "\n";
    }
}
