using Tessel.Engine.Assets;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;
using UI;

namespace Resource;

/// <summary>The background templates: a picture that covers the whole canvas, behind everything.</summary>
public static class BackgroundTemplates
{
    /// <summary>Registers "Prefabs/Background/Background_0" … "_3" over the built-in pictures.</summary>
    public static void Register(AssetStore assets)
    {
        for (var i = 0; i < ResourcesConstants.BuiltInBackgrounds; i++)
        {
            var path = ResourcesConstants.PrefabBackground + i;
            if (assets.HasTemplate(path)) continue;
            var picture = ResourcesConstants.TextureBackground + i;
            var name = "Background_" + i;
            assets.RegisterTemplate(path, () => Build(name, assets.LoadSprite(picture)));
        }
    }

    /// <summary>A background node showing <paramref name="sprite"/> stretched over its parent.</summary>
    public static Node Build(string name, Sprite? sprite)
    {
        var node = new Node(name);
        node.AddComponent<BackgroundBase>();
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        if (sprite == null || sprite.IsEmpty) image.Color = Color.FromHex("#2f5d50");
        return node;
    }
}
