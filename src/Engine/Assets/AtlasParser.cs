/*
 * Turns atlas JSON into sprites that refer to a texture the caller has already loaded, because
 * each rectangle is checked against that texture's size. A fault in the document as a whole gives
 * null, while a fault in one entry costs only that entry and a log line. Bundles first ask for the
 * texture name to find the image, then parse the same bytes again for the sprites.
 */
using System.Numerics;
using System.Text.Json;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Assets;

/// <summary>Reads atlas JSON (see docs/assets.md). Broken files give null; broken entries are skipped.</summary>
internal static class AtlasParser
{
    /// <summary>The "texture" member of the JSON, or null.</summary>
    public static string? TextureName(byte[] json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("texture", out var t) && t.ValueKind == JsonValueKind.String
                ? t.GetString()
                : null;
        }
        catch (JsonException)
        {
            // Silent, since the caller can fall back to an image named after the atlas, and Parse
            // logs unreadable JSON.
            return null;
        }
    }

    /// <summary>The sprites of the atlas cut from <paramref name="texture"/>, or null when the JSON is unusable.</summary>
    public static List<Sprite>? Parse(byte[] json, Texture texture, string atlasName, ILog log)
    {
        try
        {
            // A valid atlas nests four deep (root, sprites, entry, border). Nesting beyond 16
            // raises JsonException and loses the whole atlas.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                log.Warn($"atlas {atlasName}: no sprite list");
                return null;
            }
            var sprites = new List<Sprite>();
            foreach (var e in list.EnumerateArray())
            {
                var sprite = ReadSprite(e, texture);
                if (sprite == null)
                {
                    log.Warn($"atlas {atlasName}: skipped a broken sprite entry");
                    continue;
                }
                sprites.Add(sprite);
            }
            // May be empty, which is still a usable atlas; entries keep file order and repeated
            // names are not filtered.
            return sprites;
        }
        catch (JsonException)
        {
            log.Warn($"atlas {atlasName}: unreadable JSON");
            return null;
        }
    }

    private static Sprite? ReadSprite(JsonElement e, Texture texture)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (!e.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) return null;
        var name = n.GetString();
        if (string.IsNullOrEmpty(name)) return null;
        if (!Int(e, "x", out var x) || !Int(e, "y", out var y) || !Int(e, "w", out var w) || !Int(e, "h", out var h)) return null;
        // Touching the edge is allowed: in a texture 64 wide, x 48 with w 16 passes and w 17 is
        // refused.
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > texture.Width || y + h > texture.Height) return null;
        var border = default(SpriteBorder);
        if (e.TryGetProperty("border", out var b))
        {
            // Items 0 and 2 share the width, 1 and 3 the height. For w 10, [4,0,6,0] just fits and
            // [5,0,6,0] drops the sprite.
            if (!Floats(b, 4, out var v) || v.Any(f => f < 0) || v[0] + v[2] > w || v[1] + v[3] > h) return null;
            border = new SpriteBorder(v[0], v[1], v[2], v[3]);
        }
        var pivot = new Vector2(0.5f, 0.5f);
        // A missing pivot means the centre, but one that is present and malformed, even null,
        // rejects the entry.
        if (e.TryGetProperty("pivot", out var p))
        {
            if (!Floats(p, 2, out var v)) return null;
            pivot = new Vector2(v[0], v[1]);
        }
        return new Sprite(name, texture, new Rect(x, y, w, h), border, pivot);
    }

    /// <summary>
    /// Fails on a missing member, a non-number, a fraction such as 1.5 or a value outside int
    /// range.
    /// </summary>
    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    private static bool Floats(JsonElement e, int count, out float[] values)
    {
        values = new float[count];
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) return false;
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // A huge number such as 1e999 can parse as infinity, hence the finite check. On
            // failure the array may be partly filled, so callers must drop it.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out var f) || !float.IsFinite(f)) return false;
            values[i++] = f;
        }
        return true;
    }
}
