using System.Text.RegularExpressions;
using Raylib_cs;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Text;

/// <summary>
/// The TTF fonts shipped beside the game, loaded on first use at a few base sizes (the nearest one
/// at or above the drawn size is scaled down, so text of any size stays sharp). A font that
/// is missing or unreadable falls back to Raylib's built-in font, with one log line per name.
/// Needs an open window: atlases live on the GPU.
/// </summary>
public sealed partial class FontLibrary : IDisposable
{
    /// <summary>
    /// Atlas sizes in pixels; text is drawn from the smallest one at least as large, so glyphs are
    /// never shrunk by more than a third and plain bilinear filtering stays sharp.
    /// </summary>
    public static readonly int[] BaseSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    /// <summary>The font of text that names none.</summary>
    public const string DefaultFontName = "Lato-Regular";

    /// <summary>The family a bare weight ("Regular", "Bold", "Black") stands for.</summary>
    public const string DefaultFamily = "Lato";

    private readonly string folder;
    private readonly ILog log;
    private readonly Dictionary<(string, int), FontFace> faces = new();
    private readonly Dictionary<(string, bool), string> resolved = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly int[] codepoints = BuildCodepoints();
    private FontFace? builtIn;

    /// <summary>Fonts from <paramref name="fontsFolder"/> (files &lt;name&gt;.ttf); problems go to <paramref name="log"/>.</summary>
    public FontLibrary(string fontsFolder, ILog log)
    {
        folder = fontsFolder;
        this.log = log;
    }

    /// <summary>The face to draw <paramref name="name"/> at <paramref name="pixelSize"/>; never null.</summary>
    public FontFace Get(string? name, float pixelSize)
    {
        name = string.IsNullOrEmpty(name) ? DefaultFontName : name;
        var baseSize = PickBaseSize(pixelSize);
        if (faces.TryGetValue((name, baseSize), out var face)) return face;
        face = Load(name, baseSize) ?? BuiltIn();
        faces[(name, baseSize)] = face;
        return face;
    }

    /// <summary>
    /// The font file to use for a style: bold text of a family asks for its Bold cut when the
    /// family ships one ("Lato-Regular" bold draws with "Lato-Bold").
    /// </summary>
    public string Resolve(string? name, bool bold)
    {
        name = string.IsNullOrEmpty(name) ? DefaultFontName : name;
        if (resolved.TryGetValue((name, bold), out var known)) return known;
        known = ResolveFile(name, bold);
        resolved[(name, bold)] = known;
        return known;
    }

    private string ResolveFile(string name, bool bold)
    {
        if (!name.Contains('-') && SafeName().IsMatch(name) && !HasFile(name) && HasFile(DefaultFamily + "-" + name))
            name = DefaultFamily + "-" + name;
        if (!bold) return name;
        var dash = name.LastIndexOf('-');
        if (dash <= 0 || name.EndsWith("-Bold", StringComparison.Ordinal) || name.EndsWith("-Black", StringComparison.Ordinal))
            return name;
        var boldName = name[..dash] + "-Bold";
        return SafeName().IsMatch(boldName) && HasFile(boldName) ? boldName : name;
    }

    private bool HasFile(string name) => File.Exists(Path.Combine(folder, name + ".ttf"));

    /// <summary>True when the named font loads from its file (false means the built-in font stands in).</summary>
    public bool IsAvailable(string name) => !ReferenceEquals(Get(name, BaseSizes[0]), BuiltIn());

    /// <summary>The atlas size text of <paramref name="pixelSize"/> pixels is drawn from.</summary>
    public static int PickBaseSize(float pixelSize)
    {
        foreach (var size in BaseSizes)
            if (pixelSize <= size * 1.05f) return size;
        return BaseSizes[^1];
    }

    private FontFace? Load(string name, int baseSize)
    {
        // Names come from rich-text tags; only a plain file name may reach the file system.
        if (!SafeName().IsMatch(name)) return Report(name, "is not a font name");
        var path = Path.Combine(folder, name + ".ttf");
        if (!File.Exists(path)) return Report(name, $"has no file {path}");
        try
        {
            var font = RL.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
            // An unreadable file comes back as the built-in font itself, which must never be unloaded.
            var isBuiltIn = font.Texture.Id == RL.GetFontDefault().Texture.Id;
            if (isBuiltIn || !RL.IsFontValid(font) || font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                if (!isBuiltIn && font.Texture.Id != 0) RL.UnloadFont(font);
                return Report(name, $"could not be read from {path}");
            }
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return new FontFace(font, name, owned: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Report(name, e.Message);
        }
    }

    private FontFace? Report(string name, string why)
    {
        if (reported.Add(name)) log.Warn($"Font \"{name}\" {why}; drawing with the built-in font.");
        return null;
    }

    private FontFace BuiltIn() => builtIn ??= new FontFace(RL.GetFontDefault(), "default", owned: false);

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }

    /// <summary>Unloads every font this library loaded (never the built-in one).</summary>
    public void Dispose()
    {
        foreach (var face in faces.Values.Distinct())
            if (face.Owned && RL.IsWindowReady()) RL.UnloadFont(face.Font);
        faces.Clear();
        builtIn = null;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeName();
}
