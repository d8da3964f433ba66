/*
 * Holds the sprites of the Rank, Daily and Journey screens and fills them from atlases on request.
 * Each screen has its own load method, and its fields stay null until that method has run. Journey
 * art comes from two sources: a built-in atlas for the common pictures and a bundle per event,
 * whose sprites are set in a callback. Reward pictures are also kept by event id, so
 * LoadJourneyTrophyAsset can skip events already taken.
 */
using Managers;
using Tessel.Engine.Assets;

namespace Resource;

public sealed partial class ResourcesManager
{
    /// <summary>
    /// The array lengths here also set how many numbered sprites the load loops ask for, so
    /// changing a size changes the range of names read: 5 means "pic_item_bg_0" to "pic_item_bg_4".
    /// </summary>
    public readonly Sprite?[] rankItemSprites = new Sprite?[5];
    public readonly Sprite?[] rankMahjongSprites = new Sprite?[17];
    public readonly Sprite?[] rankRewardSprites = new Sprite?[4];
    public readonly Sprite?[] rankTextBgSprites = new Sprite?[4];
    public Sprite? rankMahjongBgSprite;
    public Sprite? rankNoSprite;

    public Sprite? daySprite;
    public Sprite? undayBGSprite;
    public Sprite? daySelectSprite;
    public Sprite? dayCompleteSprite;
    public Sprite? dayCompleteSelectSprite;
    public Sprite? dailyMidBgL;
    public Sprite? dailyMidBgP;
    public readonly Sprite?[] trophySprites = new Sprite?[12];
    public readonly Sprite?[] trophyShadowSprites = new Sprite?[12];
    public readonly Sprite?[] trophySprites_New = new Sprite?[12];
    public readonly Sprite?[] trophyShadowSprites_New = new Sprite?[12];

    public Sprite? journeyLevelSprite_Finish;
    public Sprite? journeyLevelSprite_Select;
    public Sprite? journeyLevelSprite_Unlock;
    public Sprite? journeyRewardBoxSprite;
    public Sprite? journeyMahjongBgSprite;
    public readonly Sprite?[] journeyContentSprites = new Sprite?[3];
    /// <summary>
    /// Not readonly, unlike the arrays around it: LoadJourneyAsset replaces the whole array, so a
    /// reference taken earlier keeps showing the previous event's rewards.
    /// </summary>
    public Sprite?[] journeyRewardSprites = new Sprite?[3];
    public readonly Sprite?[] journeyRewardSpritesUnlock = new Sprite?[3];
    /// <summary>
    /// Reward pictures by event id, three per event. An id is present once its bundle's atlas has
    /// been read, even if single sprites in the array are null.
    /// </summary>
    public readonly Dictionary<string, Sprite?[]> journeyRewardSpriteDict = new(StringComparer.Ordinal);
    public Sprite? mahjongUnlockSprite;
    public Sprite? journeyContentBgSprite;
    public Sprite? journeyGuideBgSprite;

    /// <summary>The Rank tile picture of the current rank target (the target index is the Rank module's).</summary>
    public Func<int> rankTargetIndex = () => 0;

    /// <summary>
    /// The double remainder wraps any index into 0 to 16, negatives included, since C# keeps the
    /// sign of the dividend: 20 gives 3, and -1 gives -1 + 17 = 16.
    /// </summary>
    public Sprite? rankMahjongSprite => rankMahjongSprites[((rankTargetIndex() % 17) + 17) % 17];

    public void LoadRankAsset()
    {
        var atlas = Assets.LoadAtlas(ResourcesConstants.AtlasRank);
        // Without the atlas the method leaves the rank sprites as they were, whereas
        // LoadDailyAsset overwrites its fields with null in that case.
        if (atlas == null) return;
        for (var i = 0; i < rankItemSprites.Length; i++) rankItemSprites[i] = atlas.GetSprite("pic_item_bg_" + i);
        for (var i = 0; i < rankMahjongSprites.Length; i++) rankMahjongSprites[i] = atlas.GetSprite("suit_" + i + "_Test");
        for (var i = 0; i < rankRewardSprites.Length; i++) rankRewardSprites[i] = atlas.GetSprite("pic_gift_" + i);
        for (var i = 0; i < rankTextBgSprites.Length; i++) rankTextBgSprites[i] = atlas.GetSprite("pic_rank_bg_" + i);
        rankMahjongBgSprite = atlas.GetSprite("suit_bg");
        rankNoSprite = atlas.GetSprite("suit_No");
    }

    public void LoadDailyAsset()
    {
        var daily = Assets.LoadAtlas(ResourcesConstants.AtlasDaily);
        daySprite = daily?.GetSprite("pic_day_bg_0");
        undayBGSprite = daily?.GetSprite("pic_day_bg_1");
        daySelectSprite = daily?.GetSprite("pic_day_bg_2");
        dayCompleteSprite = daily?.GetSprite("pic_day_complete");
        dayCompleteSelectSprite = daily?.GetSprite("pic_day_complete_1");
        dailyMidBgL = daily?.GetSprite("mid_bg_land");
        dailyMidBgP = daily?.GetSprite("mid_bg");
        TakeTrophies(Assets.LoadAtlas(ResourcesConstants.AtlasLantern), trophySprites, trophyShadowSprites);
        TakeTrophies(Assets.LoadAtlas(ResourcesConstants.AtlasLantern1), trophySprites_New, trophyShadowSprites_New);
    }

    /// <summary>
    /// Writes into the caller's arrays in place; a null atlas sets every slot to null. The shadows
    /// array must be at least as long as trophies, whose length drives the loop.
    /// </summary>
    private static void TakeTrophies(SpriteAtlas? atlas, Sprite?[] trophies, Sprite?[] shadows)
    {
        for (var i = 0; i < trophies.Length; i++)
        {
            trophies[i] = atlas?.GetSprite("Trophy_" + i);
            shadows[i] = atlas?.GetSprite("Trophy_" + i + "_shadow");
        }
    }

    /// <summary>The Journey screen's pictures, and those of event <paramref name="journeyId"/> from its downloaded bundle.</summary>
    public void LoadJourneyAsset(string journeyId)
    {
        var atlas = Assets.LoadAtlas(ResourcesConstants.AtlasJourney);
        journeyLevelSprite_Finish = atlas?.GetSprite("btn_level0");
        journeyLevelSprite_Select = atlas?.GetSprite("btn_level1");
        journeyLevelSprite_Unlock = atlas?.GetSprite("btn_level2");
        journeyRewardBoxSprite = atlas?.GetSprite("pic_gift");
        journeyMahjongBgSprite = atlas?.GetSprite("suit_bg");
        // The event's pictures change only inside this callback, so until it gets past the atlas
        // check the fields still hold their earlier values.
        DownloadManager.LoadBundle("journey_" + journeyId + ".ab", bundle =>
        {
            var art = bundle.LoadAtlas("journey");
            if (art == null) return;
            // A fresh array per load keeps the dictionary entries of other events intact; writing
            // into journeyRewardSprites in place would overwrite the event loaded before. The
            // content and unlock arrays are not kept by id, so they are reused.
            var rewards = new Sprite?[3];
            for (var i = 0; i < 3; i++)
            {
                journeyContentSprites[i] = art.GetSprite("pic_content" + i);
                rewards[i] = art.GetSprite("pic_reward_" + i);
                journeyRewardSpritesUnlock[i] = art.GetSprite("pic_reward_unlock_" + i);
            }
            // The dictionary and journeyRewardSprites share this one array. A repeated load of the
            // same event replaces its entry.
            journeyRewardSpriteDict[journeyId] = rewards;
            journeyRewardSprites = rewards;
            mahjongUnlockSprite = art.GetSprite("unlock_front");
            journeyContentBgSprite = art.GetSprite("pic_bg_2");
            journeyGuideBgSprite = art.GetSprite("pic_bg");
        }, needUnload: true);
    }

    /// <summary>Badge pictures of past events whose bundles are cached and not yet taken.</summary>
    public void LoadJourneyTrophyAsset(IEnumerable<string> journeyIds)
    {
        foreach (var id in journeyIds)
        {
            if (journeyRewardSpriteDict.ContainsKey(id)) continue;
            // Each pass has its own id variable, so the callback stores under the right event
            // whenever it runs.
            DownloadManager.LoadBundle("journey_" + id + ".ab", bundle =>
            {
                var art = bundle.LoadAtlas("journey");
                // The id stays out of the dictionary here, so a later call asks for this bundle
                // again.
                if (art == null) return;
                journeyRewardSpriteDict[id] = [art.GetSprite("pic_reward_0"), art.GetSprite("pic_reward_1"), art.GetSprite("pic_reward_2")];
            }, needUnload: true);
        }
    }
}
