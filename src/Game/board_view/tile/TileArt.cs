using Managers;
using Tessel.Engine.Assets;

namespace Mahjong.UI;

/// <summary>
/// The tile pictures of the current face theme. Sprites missing from an atlas come back empty
/// and the tile shows nothing there rather than failing.
/// </summary>
public sealed class TileArt
{
    public static TileArt Instance => GameContext.Current.Get<TileArt>();

    private readonly Sprite?[] suits = new Sprite?[42];
    private readonly Sprite?[] journeySuits = new Sprite?[3];
    private readonly Sprite?[] rankFaces = new Sprite?[17];
    private int loadedFront = -1;

    public Sprite? BgSuit { get; private set; }
    public Sprite? BackSuit { get; private set; }
    public Sprite? SpamSuit { get; private set; }
    public Sprite? Shadow { get; private set; }
    public Sprite? Light { get; private set; }
    public Sprite? JourneyBg { get; private set; }
    public Sprite? UnlockSprite { get; private set; }
    public Sprite? RankBg { get; private set; }

    /// <summary>The index of the rank face in use (the current rank target).</summary>
    public int rankTarget;

    public Sprite? RankFace => rankFaces[((rankTarget % 17) + 17) % 17];

    public Sprite? Suit(int idx) => suits[idx < 0 || idx >= suits.Length ? 0 : idx];

    public Sprite? JourneySuit(int idx) => journeySuits[((idx % 3) + 3) % 3];

    /// <summary>Loads the face theme <paramref name="front"/> and the shared tile sprites once.</summary>
    public void Load(AssetStore assets, int front)
    {
        if (loadedFront == front) return;
        var atlas = assets.LoadAtlas("Atlas/Front" + front) ?? assets.LoadAtlas("Atlas/Front0");
        for (var i = 0; i < suits.Length; i++) suits[i] = atlas?.GetSprite("suit_" + i);
        BgSuit = atlas?.GetSprite("suit_bg");
        BackSuit = atlas?.GetSprite("suit_back");
        for (var i = 0; i < journeySuits.Length; i++) journeySuits[i] = atlas?.GetSprite("suit_j_" + i);
        if (loadedFront < 0)
        {
            var game = assets.LoadAtlas("Atlas/Game");
            SpamSuit = game?.GetSprite("front_spam");
            Shadow = game?.GetSprite("mahjong_shadow");
            Light = game?.GetSprite("mahjong_light");
            var journey = assets.LoadAtlas("Atlas/Journey");
            JourneyBg = journey?.GetSprite("suit_bg");
            var rank = assets.LoadAtlas("Atlas/Rank");
            RankBg = rank?.GetSprite("suit_bg");
            for (var i = 0; i < rankFaces.Length; i++) rankFaces[i] = rank?.GetSprite("suit_" + i + "_Test");
        }
        loadedFront = front;
    }
}
