using Raylib_cs;

namespace Tessel.Engine.Raylib.Tests.Support;

/// <summary>Reads pixels of an exported PNG (decoding needs no window).</summary>
internal sealed class Png : IDisposable
{
    private readonly Image image;

    public Png(string path)
    {
        image = RL.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public Color At(int x, int y) => RL.GetImageColor(image, x, y);

    public void Dispose() => RL.UnloadImage(image);

    /// <summary>True when each channel is within <paramref name="tolerance"/> of the expected colour.</summary>
    public static bool Near(Color actual, Color expected, int tolerance = 6) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
        && Math.Abs(actual.B - expected.B) <= tolerance;
}
