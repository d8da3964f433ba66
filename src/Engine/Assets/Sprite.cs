using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Assets;

/// <summary>
/// A rectangle of a texture. <see cref="Rect"/> is in texture pixels with the origin at the
/// texture's top-left corner and y down (as the atlas files give it); <see cref="Pivot"/> is in
/// 0..1 of the sprite, y down. The empty sprite (<see cref="Empty"/>) stands for a failed load.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite cut from <paramref name="rect"/> (pixels, y down) of <paramref name="texture"/>; the pivot defaults to the centre.</summary>
    public Sprite(string name, Texture? texture, Rect rect, SpriteBorder border = default, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The sprite that draws nothing (what a missing path gives).</summary>
    public static Sprite Empty { get; } = new("", null, default);

    /// <summary>The sprite's name in its atlas.</summary>
    public string Name { get; }

    /// <summary>Null only for the empty sprite.</summary>
    public Texture? Texture { get; }

    /// <summary>The sprite's rectangle in its texture, in pixels from the top-left.</summary>
    public Rect Rect { get; }

    /// <summary>The nine-slice border in pixels (zero when the sprite is not sliced).</summary>
    public SpriteBorder Border { get; }

    /// <summary>The pivot as a fraction of the sprite's size.</summary>
    public Vector2 Pivot { get; }

    /// <summary>True when the sprite has no texture and draws nothing.</summary>
    public bool IsEmpty => Texture is null;

    /// <summary>Width in pixels.</summary>
    public float Width => Rect.Width;

    /// <summary>Height in pixels.</summary>
    public float Height => Rect.Height;

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture, string name) => new(name, texture, new Rect(0, 0, texture.Width, texture.Height));

    /// <inheritdoc/>
    public override string ToString() => IsEmpty ? "(empty sprite)" : Name;
}
