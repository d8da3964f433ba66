/*
 * Checks two pure decisions of the font library: which font file name a requested name and bold
 * flag lead to, and which atlas size serves a text height.
 */
using Tessel.Engine.Raylib.Text;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Tests.Text;

/// <summary>Choosing font files and atlas sizes (no window needed: nothing is loaded).</summary>
public class FontLibraryTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");

    /// <summary>
    /// Short style names gain the Lato prefix, and bold turns Regular into Bold but leaves Black
    /// and Bold as they are. Names outside that set come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Lato-Regular")]
    [InlineData("", true, "Lato-Bold")]
    [InlineData("Regular", false, "Lato-Regular")]
    [InlineData("Black", false, "Lato-Black")]
    [InlineData("Bold", true, "Lato-Bold")]
    [InlineData("Lato-Regular", true, "Lato-Bold")]
    [InlineData("Lato-Black", true, "Lato-Black")]
    [InlineData("NotoSerif-Bold", true, "NotoSerif-Bold")]
    [InlineData("NoSuchFont", true, "NoSuchFont")]
    [InlineData("../../etc/passwd", true, "../../etc/passwd")]
    public void ResolvesStylesToShippedFiles(string? name, bool bold, string expected)
    {
        using var fonts = new FontLibrary(Fonts, new ListLog());

        Assert.Equal(expected, fonts.Resolve(name, bold));
    }

    /// <summary>
    /// The choice has some slack: 16.5 still uses 16, while 17 moves up to 24. Text larger than the
    /// largest expected size, such as 500, gets 192.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(16.5f, 16)]
    [InlineData(17f, 24)]
    [InlineData(101f, 128)]
    [InlineData(500f, 192)]
    public void PicksTheSmallestAtlasAtLeastAsLargeAsTheText(float pixels, int expected) =>
        Assert.Equal(expected, FontLibrary.PickBaseSize(pixels));
}
