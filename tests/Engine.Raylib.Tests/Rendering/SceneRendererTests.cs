/*
 * Renders one scene holding many kinds of content into a PNG and checks single pixels of it. The
 * test writes two small source pictures, BuildScene places the nodes on the canvas, and the host
 * runs two frames and exports the picture. Positions in BuildScene are canvas units while the
 * expected table uses screen pixels, which are half as large in number, so moving a node means
 * moving its samples too. Nodes are spread out so that a sample meets the content it is meant for,
 * and black is the background that shows where nothing was drawn.
 */
using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Particles;
using Tessel.Engine.Raylib.Tests.Support;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using Tessel.Engine.UI;
using static Tessel.Engine.Raylib.Tests.Support.WindowedScene;
using EngineImage = Tessel.Engine.UI.Image;
using RlColor = Raylib_cs.Color;
using Rect = Tessel.Engine.Scene.Rect;

namespace Tessel.Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests : IDisposable
{
    private static readonly RlColor Black = new(0, 0, 0, 255);
    private static readonly RlColor White = new(255, 255, 255, 255);
    private static readonly RlColor Red = new(255, 0, 0, 255);
    private static readonly RlColor Green = new(0, 255, 0, 255);
    private static readonly RlColor Blue = new(0, 0, 255, 255);
    private static readonly RlColor Yellow = new(255, 255, 0, 255);
    private static readonly RlColor Magenta = new(255, 0, 255, 255);
    /// <summary>
    /// White at alpha 0.5 over black gives 0.5 × 255 = 127.5 per channel, hence 128.
    /// </summary>
    private static readonly RlColor Grey = new(128, 128, 128, 255);

    private readonly string folder = Directory.CreateTempSubdirectory("scene-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowedFact]
    public void DrawsTheSceneGraphIntoTheExportedPicture()
    {
        // The four colours differ, so a sprite drawn flipped or with swapped axes fails at least
        // one of its samples.
        var quadrants = WriteQuadrantPng(Path.Combine(folder, "quadrants.png"));
        var frame = WriteFramePng(Path.Combine(folder, "frame.png"));
        var shot = Path.Combine(folder, "scene.png");
        var log = new ListLog();
        // Two frames are drawn, which also lets the log checks at the end show that a missing file
        // is reported once and not per frame.
        using (var host = Open(folder, log, shot, frames: 2))
        {
            BuildScene(host.Runtime.Canvas, quadrants, frame);
            host.Run();
            Assert.False(host.ScreenshotFailed);
        }

        using var png = new Png(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        // Screen pixel = canvas point / 2 (see WindowedScene).
        (int X, int Y, RlColor Colour, string What)[] expected =
        [
            (100, 100, Red, "plain coloured rectangle"),
            (20, 20, Black, "background"),
            (210, 60, Green, "sprite top-left quadrant"),
            (290, 60, Blue, "sprite top-right quadrant"),
            (210, 140, Yellow, "sprite bottom-left quadrant"),
            (290, 140, Magenta, "sprite bottom-right quadrant"),
            (360, 100, Blue, "sprite cut from a part of its texture"),
            (450, 100, White, "inside both nested masks"),
            (420, 100, Black, "inside the outer mask, cut by the inner one"),
            (380, 30, Black, "child outside its mask"),
            (600, 100, Grey, "white at half alpha through an opacity group"),
            (100, 230, Blue, "rotated bar, along its length"),
            (150, 230, Black, "rotated bar, off its width"),
            (251, 201, Black, "rounded corner cut away"),
            (300, 250, Red, "shape fill"),
            (300, 203, White, "shape border"),
            (500, 300, Black, "missing texture draws nothing"),
            (750, 450, Green, "particles at the emitter"),
            (653, 500, Red, "nine-slice border"),
            (670, 500, White, "nine-slice middle: the border keeps its size"),
            (847, 520, Red, "nine-slice corner"),
            (30, 400, Green, "horizontal fill, shown half"),
            (70, 400, Black, "horizontal fill, hidden half"),
            (160, 390, Magenta, "radial fill, first quarter clockwise from the top"),
            (140, 390, Black, "radial fill, not yet swept"),
            (160, 410, Black, "radial fill, second quarter not yet swept"),
            (750, 420, Black, "beyond the particles"),
        ];
        // A tolerance of 12 per channel absorbs rounding and filtering; the sample colours lie
        // much further apart than that. Assert.All reports the failing samples together, with
        // their descriptions.
        Assert.All(expected, e =>
            Assert.True(Png.Near(png.At(e.X, e.Y), e.Colour, 12), $"{e.What} at ({e.X},{e.Y}): {png.At(e.X, e.Y)}"));

        // The text block of dark letters on white: some pixels are dark, the margin stays white.
        var dark = 0;
        // Covers the Text label's box: canvas (1220, 420) sized 560×100 becomes pixels 610 to 890
        // by 210 to 260.
        for (var x = 610; x < 890; x++)
        for (var y = 210; y < 260; y++)
            if (png.At(x, y).R < 100) dark++;
        // The upper bound is half of the box's 280 × 50 pixels, 7000, so a box filled solid with
        // black fails just as missing letters do.
        Assert.InRange(dark, 200, 280 * 50 / 2);
        Assert.True(Png.Near(png.At(605, 205), White), "label margin");
        Assert.True(CountDark(png, 610, 290, 890, 330) > 100, "text in a missing font falls back to the built-in one");

        // The fallback font and the missing texture must each leave a single log line, although
        // the nodes using them are drawn in both frames.
        Assert.Single(log.Lines, l => l.Contains("NoSuchFont"));
        Assert.Single(log.Lines, l => l.Contains("missing.png"));
    }

    /// <summary>
    /// Counts pixels whose red channel is under 100, with x1 and y1 excluded. Red alone is enough
    /// because the areas passed in hold black text on white paper.
    /// </summary>
    private static int CountDark(Png png, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var x = x0; x < x1; x++)
        for (var y = y0; y < y1; y++)
            if (png.At(x, y).R < 100) n++;
        return n;
    }

    private void BuildScene(Canvas canvas, Texture quadrants, Texture frame)
    {
        Fill(Place(canvas, "Red", 100, 100, 200, 200), Color.Red);

        Place(canvas, "Sprite", 400, 100, 200, 200).AddComponent<EngineImage>().Sprite = Sprite.Whole(quadrants, "quadrants");
        // The source rectangle is in texture pixels from the top-left: x 32, y 0 is the blue
        // quadrant, and blue is what the sample at (360, 100) expects.
        Place(canvas, "Part", 680, 160, 80, 80).AddComponent<EngineImage>().Sprite =
            new Sprite("top-right", quadrants, new Rect(32, 0, 32, 32));

        // Outer spans canvas x 800 to 1000 and Inner 880 to 1080, so both masks together leave 880
        // to 1000, or pixels 440 to 500. The sample at x 450 is therefore white and the one at 420
        // black.
        var outer = Place(canvas, "Outer", 800, 100, 200, 200);
        outer.AddComponent<RectMask>();
        var inner = Place(outer, "Inner", 80, 0, 200, 200);
        inner.AddComponent<RectMask>();
        // Larger than both masks: it spans canvas x 580 to 1380 and y 20 to 420, so without
        // clipping it would also paint the samples at (420, 100) and (380, 30).
        Fill(Place(inner, "Content", -300, -80, 800, 400), Color.White);

        var group = Place(canvas, "Group", 1100, 100, 200, 200);
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Fill(Place(group, "Half", 0, 0, 200, 200), Color.White);

        var bar = Place(canvas, "Bar", 0, 400, 400, 40);
        // Place puts the pivot in the top-left corner, so turning about the middle needs a new
        // pivot and then a new position. The centre lands at canvas (200, 460), pixel (100, 230).
        // Unrotated, the bar would cover (150, 230); turned by 90 degrees it spans pixels 90 to
        // 110 across and misses it.
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.AnchoredPosition = new Vector2(200, -460);
        bar.LocalRotation = 90;
        Fill(bar, Color.Blue);

        var shape = Place(canvas, "Shape", 500, 400, 200, 200).AddComponent<Shape>();
        shape.Color = Color.Red;
        // A radius of 40 and a border of 10 canvas units are 20 and 5 pixels. The shape starts at
        // pixel (250, 200), so (251, 201) falls in the cut corner and (300, 203) in the top
        // border.
        shape.CornerRadius = 40;
        shape.BorderWidth = 10;
        shape.BorderColor = Color.White;

        // No file is written at this path, so the load fails; the area must stay black and the
        // path must reach the log.
        Place(canvas, "Missing", 950, 550, 100, 100).AddComponent<EngineImage>().Sprite =
            Sprite.Whole(new Texture(99, 64, 64, Path.Combine(folder, "missing.png"), null, "missing.png"), "missing");

        var sparks = Place(canvas, "Sparks", 1500, 900, 10, 10);
        sparks.Pivot = new Vector2(0.5f, 0.5f);
        var emitter = sparks.AddComponent(new ParticleEmitter(new SeededRandom(5)));
        // With no speed, a fixed size, no fading and a 10 second life, the particles are still at
        // the emitter after two frames. Each is 30 canvas units, 15 pixels, wide, so the sample 30
        // pixels above the centre stays black.
        emitter.SpeedMin = emitter.SpeedMax = 0;
        emitter.StartSizeMin = emitter.StartSizeMax = 30;
        emitter.LifetimeMin = emitter.LifetimeMax = 10;
        emitter.FadeOut = false;
        emitter.ColorOverLife = ColorGradient.Constant(Color.Green);
        emitter.Emit(5);

        var sliced = Place(canvas, "Sliced", 1300, 950, 400, 100).AddComponent<EngineImage>();
        // Stretched as a whole to 400 units, the 16-pixel frame would be 100 units wide, or 50
        // pixels, and the sample 20 pixels in from the left would be red. White there shows that
        // the border kept its size.
        sliced.Sprite = new Sprite("frame", frame, new Rect(0, 0, 64, 64), new SpriteBorder(16, 16, 16, 16));
        sliced.Type = ImageType.Sliced;

        var progress = Place(canvas, "Progress", 20, 760, 160, 80).AddComponent<EngineImage>();
        progress.Color = Color.Green;
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        // The bar covers pixels 10 to 90, so half of it ends at 50, between the samples at 30 and
        // 70.
        progress.FillAmount = 0.5f;

        var ring = Place(canvas, "Ring", 250, 750, 100, 100).AddComponent<EngineImage>();
        ring.Color = new Color(1, 0, 1);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // A quarter sweep clockwise from the top fills the upper right part around the centre at
        // pixel (150, 400); the two black samples sit in the quarters on either side of it.
        ring.FillAmount = 0.25f;

        Fill(Place(canvas, "Paper", 1200, 400, 600, 300), Color.White);
        var text = Place(canvas, "Text", 1220, 420, 560, 100).AddComponent<Label>();
        text.Text = "HHHHH";
        text.FontName = "Lato-Black";
        text.FontSize = 90;
        text.Color = Color.Black;
        var fallback = Place(canvas, "Fallback", 1220, 580, 560, 80).AddComponent<Label>();
        fallback.Text = "HHHHH";
        fallback.FontName = "NoSuchFont";
        fallback.FontSize = 60;
        fallback.Color = Color.Black;
    }

    /// <summary>
    /// An image with no sprite draws as a plain rectangle in its colour.
    /// </summary>
    private static void Fill(Node node, Color colour) => node.AddComponent<EngineImage>().Color = colour;

    /// <summary>A 64×64 PNG: a red frame 16 pixels wide around white.</summary>
    private static Texture WriteFramePng(string path)
    {
        var image = RL.GenImageColor(64, 64, Red);
        // Leaves 16 pixels of red on each side, matching the SpriteBorder that the sliced image is
        // given.
        RL.ImageDrawRectangle(ref image, 16, 16, 32, 32, White);
        Assert.True(RL.ExportImage(image, path));
        RL.UnloadImage(image);
        return new Texture(2, 64, 64, path, null, "frame");
    }

    /// <summary>A 64×64 PNG whose quadrants are green, blue (top) and yellow, magenta (bottom).</summary>
    private static Texture WriteQuadrantPng(string path)
    {
        var image = RL.GenImageColor(64, 64, Green);
        RL.ImageDrawRectangle(ref image, 32, 0, 32, 32, Blue);
        RL.ImageDrawRectangle(ref image, 0, 32, 32, 32, Yellow);
        RL.ImageDrawRectangle(ref image, 32, 32, 32, 32, Magenta);
        Assert.True(RL.ExportImage(image, path));
        // The pixels are native memory that the garbage collector does not manage, so the image is
        // released by hand once it is exported.
        RL.UnloadImage(image);
        return new Texture(1, 64, 64, path, null, "quadrants");
    }
}
