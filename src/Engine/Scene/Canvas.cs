using System.Numerics;
using Tessel.Engine.Text;

namespace Tessel.Engine.Scene;

/// <summary>
/// The root of the drawn scene. Its size is in canvas units: the screen scaled so that the
/// reference resolution (portrait or landscape, by the window's shape) fits by the match rule.
/// World space of every node under it is canvas space: origin at the bottom-left corner, y up.
/// Screen space is window pixels with the origin at the top-left corner, y down.
/// </summary>
public sealed class Canvas : Node
{
    private Vector2 screenSize;
    private float matchWidthOrHeight = 0.5f;
    private Vector2 portraitReference = new(1080f, 1920f);
    private Vector2 landscapeReference = new(1920f, 1080f);
    private Vector2? referenceOverride;

    /// <summary>A canvas for a screen of <paramref name="screenWidth"/>×<paramref name="screenHeight"/> pixels.</summary>
    public Canvas(float screenWidth, float screenHeight) : base("Canvas")
    {
        SetScreenSize(screenWidth, screenHeight);
    }

    /// <summary>Raised after the screen size changed (and the canvas was resized).</summary>
    public event Action<Canvas>? ScreenSizeChanged;

    /// <summary>
    /// The part of the screen free of notches and bars, in screen pixels (top-left origin); the
    /// whole screen unless a host sets it. Reset to the whole screen on every resize.
    /// </summary>
    public Rect SafeArea { get; set; }

    /// <summary>The window size in pixels.</summary>
    public Vector2 ScreenSize => screenSize;

    /// <summary>True while the screen is wider than tall.</summary>
    public bool IsLandscape => screenSize.X > screenSize.Y;

    /// <summary>
    /// The reference resolution in use: the one set by <see cref="SetReferenceResolution"/>, else
    /// portrait or landscape by the screen's shape.
    /// </summary>
    public Vector2 ReferenceResolution => referenceOverride ?? (IsLandscape ? landscapeReference : portraitReference);

    /// <summary>Fixes the reference resolution (null returns to choosing it by the screen's shape).</summary>
    public void SetReferenceResolution(Vector2? resolution)
    {
        if (resolution is { } r && (!(r.X > 0) || !(r.Y > 0) || !float.IsFinite(r.X) || !float.IsFinite(r.Y))) return;
        referenceOverride = resolution;
        Refresh(raise: true);
    }

    /// <summary>Reference resolution for a screen at least as tall as wide (default 1080×1920).</summary>
    public Vector2 PortraitReference
    {
        get => portraitReference;
        set
        {
            portraitReference = value;
            Refresh(raise: true);
        }
    }

    /// <summary>Reference resolution for a screen wider than tall (default 1920×1080).</summary>
    public Vector2 LandscapeReference
    {
        get => landscapeReference;
        set
        {
            landscapeReference = value;
            Refresh(raise: true);
        }
    }

    /// <summary>0 matches the width, 1 the height, between blends in log space (as a canvas scaler does).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Refresh(raise: true);
        }
    }

    /// <summary>Measures text for layout; the renderer puts its font-backed measurer here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 CanvasSize => Size;

    /// <summary>Canvas (world) space to screen pixels; the renderer draws with it.</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0f, screenSize.Y);

    /// <summary>Sets the window size; raises <see cref="ScreenSizeChanged"/> when it differs.</summary>
    public void SetScreenSize(float width, float height)
    {
        var size = new Vector2(MathF.Max(1f, width), MathF.Max(1f, height));
        if (size == screenSize) return;
        screenSize = size;
        SafeArea = new Rect(0, 0, size.X, size.Y);
        Refresh(raise: true);
    }

    /// <summary>A screen pixel position in canvas space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X / ScaleFactor, (screenSize.Y - screen.Y) / ScaleFactor);

    /// <summary>A canvas position in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * ScaleFactor, screenSize.Y - canvas.Y * ScaleFactor);

    /// <summary>A screen pixel position in a node's local space.</summary>
    public static Vector2 ScreenToLocal(Node node, Vector2 screen)
    {
        var canvas = node.Canvas;
        var world = canvas?.ScreenToCanvas(screen) ?? screen;
        return node.WorldToLocalPoint(world);
    }

    /// <summary>The screen pixel position of a node's rectangle centre.</summary>
    public Vector2 ScreenCenterOf(Node node) => CanvasToScreen(node.WorldCenter);

    private void Refresh(bool raise)
    {
        var reference = ReferenceResolution;
        var logW = MathF.Log2(screenSize.X / reference.X);
        var logH = MathF.Log2(screenSize.Y / reference.Y);
        ScaleFactor = MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
        var canvasSize = screenSize / ScaleFactor;
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = canvasSize;
        AnchoredPosition = canvasSize * 0.5f;
        if (raise) ScreenSizeChanged?.Invoke(this);
    }
}
