using Data;
using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>
/// A tile picture: the body (<see cref="Bg"/>) and the face drawn over it (<see cref="Suit"/>).
/// Used by the board's tiles and by every widget that shows a tile.
/// </summary>
public sealed class MahjongGroup : Component
{
    /// <summary>Size factor of the picture.</summary>
    public float scale = 1f;

    public Image Bg { get; private set; } = null!;

    public Image Suit { get; private set; } = null!;

    /// <summary>Builds the two images under <paramref name="node"/>, sized to the tile body times <paramref name="scale"/>.</summary>
    public static MahjongGroup Create(Node node, float scale = 1f)
    {
        var group = node.AddComponent<MahjongGroup>();
        group.scale = scale;
        node.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT) * scale;
        var bg = new Node("Bg");
        node.AddChild(bg);
        bg.Stretch();
        group.Bg = bg.AddComponent<Image>();
        var suit = new Node("Suit");
        node.AddChild(suit);
        suit.Stretch();
        group.Suit = suit.AddComponent<Image>();
        group.Suit.RaycastTarget = false;
        return group;
    }

    /// <summary>The same colour on both images.</summary>
    public void SetColor(Color color)
    {
        Bg.Color = color;
        Suit.Color = color;
    }

    public void SetPictures(Sprite? bg, Sprite? suit)
    {
        Bg.Sprite = bg;
        Suit.Sprite = suit;
        Suit.Node.SetActive(suit != null);
    }

    public void UpdateNormalSuit(int idx) => SetPictures(TileArt.Instance.BgSuit, TileArt.Instance.Suit(idx));

    public void UpdateRankSuit() => SetPictures(TileArt.Instance.RankBg, TileArt.Instance.RankFace);

    public void UpdateSpamSuit() => SetPictures(TileArt.Instance.BgSuit, TileArt.Instance.SpamSuit);

    public void UpdateJourneySuit(Features.Journey.JourneyDefine.JourneyTargetType type, int idx)
    {
        var art = TileArt.Instance;
        switch (type)
        {
            case Features.Journey.JourneyDefine.JourneyTargetType.UnlockTarget:
                SetPictures(art.UnlockSprite, null);
                break;
            case Features.Journey.JourneyDefine.JourneyTargetType.MatchTarget:
                SetPictures(art.JourneyBg, art.JourneySuit(idx));
                break;
            default:
                SetPictures(art.BgSuit, art.Suit(idx));
                break;
        }
    }
}
