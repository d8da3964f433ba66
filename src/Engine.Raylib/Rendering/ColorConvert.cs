namespace Tessel.Engine.Raylib.Rendering;

/// <summary>Engine colours (float channels) to Raylib colours (bytes), with an extra alpha factor.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Scene.Color c, float alpha = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
