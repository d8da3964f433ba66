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

    public string Name { get; }

    /// <summary>Null only for the empty sprite.</summary>
    public Texture? Texture { get; }

    public Rect Rect { get; }

    public SpriteBorder Border { get; }

    public Vector2 Pivot { get; }

    /// <summary>True when the sprite has no texture and draws nothing.</summary>
    public bool IsEmpty => Texture is null;

    /// <summary>Width in pixels.</summary>
    public float Width => Rect.Width;

    /// <summary>Height in pixels.</summary>
    public float Height => Rect.Height;

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture, string name) => new(name, texture, new Rect(0, 0, texture.Width, texture.Height));

    public override string ToString() => IsEmpty ? "(empty sprite)" : Name;
}
