using System.Numerics;
using Tessel.Engine.Assets;

namespace Tessel.Engine.UI;

/// <summary>
/// Draws a sprite over the node's rectangle, tinted by <see cref="Graphic.Color"/>. Without a sprite
/// it fills the rectangle with the colour; with an empty sprite (a failed load) it draws nothing.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The sprite; null fills the rectangle with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite fills the rectangle: stretched, nine-sliced or partly filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Which way a filled image grows with its fill amount.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = start at the left/bottom (or the top for radial), 1 = the opposite edge.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of the radial sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            if (float.IsFinite(value)) fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>True when nothing will be drawn (an empty sprite or a fully transparent tint).</summary>
    public bool DrawsNothing => Sprite is { IsEmpty: true } || Color.A <= 0f || (Type == ImageType.Filled && fillAmount <= 0f);

    /// <summary>Resizes the node to the sprite's pixel size (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || Sprite.IsEmpty) return;
        Node.SetSize(new Vector2(Sprite.Rect.Width, Sprite.Rect.Height));
    }

    /// <summary>
    /// The rectangle the sprite is drawn in (local space): the node's rectangle, or the largest
    /// centred rectangle of the sprite's aspect when <see cref="PreserveAspect"/> is on.
    /// </summary>
    public Scene.Rect DrawRect
    {
        get
        {
            var r = Node.Rect;
            if (!PreserveAspect || Sprite is null || Sprite.IsEmpty || Sprite.Rect.Height <= 0 || r.Height <= 0) return r;
            var spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
            var rectAspect = r.Width / r.Height;
            if (spriteAspect > rectAspect)
            {
                var h = r.Width / spriteAspect;
                return new Scene.Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
            }
            var w = r.Height * spriteAspect;
            return new Scene.Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
    }
}
