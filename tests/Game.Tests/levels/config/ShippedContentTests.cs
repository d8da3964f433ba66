/*
 * Loads the strategy, mission, opponent name and slogan resources from the folder beside the test
 * binaries and checks their values against ranges and fixed orders. The strategy and mission tests
 * start a game context on those assets and go through the managers, then require an empty crash
 * report list, so a load error that is reported but survived still fails the test. Names and
 * slogans are read straight from the asset store, without a game context.
 */
using System.Text.Json;
using Data;
using Features.Mission;
using Features.Strategy;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;
using UI;

namespace Tessel.Game.Tests.Levels.Config;

/// <summary>The configuration shipped in the game's resources, read the way the game reads it.</summary>
public class ShippedContentTests
{
    private static AssetStore ShippedAssets() =>
        new(new FolderResourceSource(Path.Combine(AppContext.BaseDirectory, "Resources")), new ListLog(), new QueueDispatcher());

    private static GameContext BeginShipped() => TestGame.Begin(texts: ShippedAssets());

    private static PlatformSeam Platform => (PlatformSeam)GameSeams.Instance.Platform;

    [Fact]
    public void TheStrategyRunsOnTheShippedEntryOne()
    {
        using var game = BeginShipped();
        ConfigDataManager.Instance.Init();
        var entries = ConfigDataManager.Instance.TimeWinStrategyData.stratetyDatas;
        // Entry 1 is compared by index below, so two entries are the least that will do.
        Assert.True(entries.Count >= 2);
        StrategyManager.Instance.Init();
        var update = StrategyManager.Instance.TimeWinStrategy.GetTimeWinUpdateConfig();
        // The upper bound keeps the two times at least 60 apart: with a downgrade time of 200, an
        // upgrade time from 30 to 140 passes.
        Assert.InRange(update.TimeUpgrade, 30, update.TimeDowngrade - 60);
        Assert.InRange(update.WinUpgradeBorder, 2, 10);
        Assert.InRange(update.WinDowngradeBorder, 2, 10);
        Assert.Equal(entries[1].TimeLevelUpgrade, update.TimeUpgrade);
        Assert.Empty(Platform.crashReports);
    }

    [Fact]
    public void TheTenMissionsFollowTheCounterSlotsAndCanFillEveryBoxInADay()
    {
        using var game = BeginShipped();
        var missions = ConfigDataManager.Instance.MissionData.missions;
        MissionDefine.MissionType[] slots =
        [
            MissionDefine.MissionType.NormalWin, MissionDefine.MissionType.DailyWin, MissionDefine.MissionType.MatchTimes,
            MissionDefine.MissionType.RowWin, MissionDefine.MissionType.UseShuffle, MissionDefine.MissionType.UseHint,
            MissionDefine.MissionType.OnlineTime, MissionDefine.MissionType.MatchSpecialSuit, MissionDefine.MissionType.MatchNormalSuit,
            MissionDefine.MissionType.Score,
        ];
        // The comparison goes position by position, so reordering the file fails even when the
        // same missions are present. With ten slots here, the next check also holds MissionCnt to
        // ten.
        Assert.Equal(slots, missions.Select(m => m.type));
        Assert.Equal(Enumerable.Range(1, MissionDefine.MissionCnt), missions.Select(m => m.index));
        Assert.All(missions, m =>
        {
            Assert.False(string.IsNullOrWhiteSpace(m.content));
            Assert.True(m.target > 0 && m.exp > 0);
        });
        // The top box must be reachable without every single mission, but not without most of them.
        Assert.InRange(missions.Sum(m => m.exp), MissionDefine.RewardTargets[3] + 10, MissionDefine.RewardTargets[3] + 50);
        Assert.Empty(Platform.crashReports);
    }

    [Fact]
    public void TheOpponentNamesAreAtLeastOneHundredFiftyDistinctShortNames()
    {
        var text = ShippedAssets().LoadText("Data/RankName");
        var names = JsonSerializer.Deserialize<Dictionary<string, List<string>>>(text!)!["us"];
        Assert.True(names.Count >= 150);
        // Names that differ just in case count as one, so "Tom" beside "tom" fails.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // One letter plus 2 to 15 further characters gives names of 3 to 16 characters.
        Assert.All(names, n => Assert.Matches("^[A-Za-z][A-Za-z0-9 ._]{2,15}$", n));
    }

    [Fact]
    public void TheLoadingScreenReadsEveryShippedSloganWithItsAuthor()
    {
        var text = ShippedAssets().LoadText(Constants.SLOGAN_FILE);
        var slogans = LoadingUI.ReadSlogans(text);
        Assert.True(slogans.Count >= 20);
        // The raw array length is the yardstick, so an entry the reader drops shows up as a
        // difference.
        Assert.Equal(slogans.Count, JsonDocument.Parse(text!).RootElement.GetArrayLength());
        Assert.All(slogans, s =>
        {
            Assert.False(string.IsNullOrWhiteSpace(s.author));
            Assert.InRange(s.text.Length, 10, 90);
        });
    }
}
