using SkiaSharp;

namespace Tessel.AssetBaker.Drawing;

/// <summary>The typefaces the baker draws with: the game's own OFL fonts and the OFL colour emoji font.</summary>
internal sealed class Fonts : IDisposable
{
    public const string EmojiPath = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf";

    public SKTypeface Black { get; }
    public SKTypeface Bold { get; }
    public SKTypeface Regular { get; }
    public SKTypeface Serif { get; }
    public SKTypeface Emoji { get; }

    public Fonts(string fontFolder)
    {
        Black = Load(Path.Combine(fontFolder, "Lato-Black.ttf"));
        Bold = Load(Path.Combine(fontFolder, "Lato-Bold.ttf"));
        Regular = Load(Path.Combine(fontFolder, "Lato-Regular.ttf"));
        Serif = Load(Path.Combine(fontFolder, "NotoSerif-Bold.ttf"));
        Emoji = Load(EmojiPath, "install the Debian package fonts-noto-color-emoji");
    }

    private static SKTypeface Load(string path, string? hint = null)
    {
        if (!File.Exists(path))
            throw new BakeToolMissingException($"font {path} is missing" + (hint is null ? "" : $": {hint}"));
        return SKTypeface.FromFile(path) ?? throw new BakeToolMissingException($"font {path} cannot be read");
    }

    public void Dispose()
    {
        Black.Dispose(); Bold.Dispose(); Regular.Dispose(); Serif.Dispose(); Emoji.Dispose();
    }
}
