/*
 * Pins down the scoring rules: points for each match, the best score of a level, the beat rate and
 * the texts built from them. Most tests drive a bare NormalGameData inside a TestGame; the
 * full-combo test plays real matches, because there the controller changes the combo.
 */
using Data;
using Mahjong.Data;

namespace Tessel.Game.Tests.Core;

public class ScoreTests
{
    /// <summary>
    /// A match is worth 200 + 40 × combo, at most 600, which is reached at the tenth. GetScore uses
    /// the combo as it stands, so the count is raised first, and it also adds the points to Score.
    /// </summary>
    [Fact]
    public void PointsGrowWithTheComboUpToSixHundred()
    {
        using var game = TestGame.Begin();
        var record = new NormalGameData();
        var points = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            record.comboCnt++;
            points.Add(record.GetScore());
        }
        Assert.Equal([240, 280, 320, 360, 400, 440, 480, 520, 560, 600, 600], points);
        Assert.Equal(4800, record.Score);
        record.AddScore(-600);
        Assert.Equal(4200, record.Score);
        record.AddScore(-10000);
        // The score stops at zero instead of going negative.
        Assert.Equal(0, record.Score);
        // 40 times this count does not fit an int, so the limit must hold without the product
        // wrapping round.
        record.comboCnt = int.MaxValue;
        Assert.Equal(600, record.GetScore());
    }

    /// <summary>
    /// For 72 pairs, the first ten give 4200 and the other 62 give 600 each: 4200 + 37200 = 41400.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 240)]
    [InlineData(5, 1600)]
    [InlineData(10, 4200)]
    [InlineData(11, 4800)]
    [InlineData(72, 41400)]
    public void BestScoreIsOneUnbrokenCombo(int pairs, int best)
    {
        Assert.Equal(best, MahjongGameData.ComputeMaxScore(pairs));
        var sum = Enumerable.Range(1, pairs).Sum(c => Math.Min(600, 200 + 40 * c));
        Assert.Equal(sum, best);
    }

    /// <summary>
    /// The rate is 100 × the square root of score / best score, to two decimals: 400 of 1600 gives
    /// 50. Only a full combo reaches 100; a full score without it stops at 99.99, and a best score
    /// of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1600, 100f)]
    [InlineData(0, 400, 1600, 50f)]
    [InlineData(0, 1600, 1600, 99.99f)]
    [InlineData(0, 1000, 1600, 79.06f)]
    [InlineData(0, 1, 41400, 0.49f)]
    [InlineData(0, 0, 0, 0f)]
    // Single-precision rates just below and just above a halfway point (96.29499…, 90.56500…):
    // they round by their exact value, not by a value scaled in single precision.
    [InlineData(0, 6120, 6600, 96.29f)]
    [InlineData(0, 16240, 19800, 90.57f)]
    public void BeatRate(int fc, int score, int maxScore, float expected)
    {
        using var game = TestGame.Begin();
        var record = new NormalGameData { fc = fc, Score = score };
        // Finds the pair count behind the best score, such as 5 for 1600, because SetMaxScore
        // takes pairs.
        var pairs = Enumerable.Range(0, 200).First(n => MahjongGameData.ComputeMaxScore(n) == maxScore);
        record.SetMaxScore(pairs);
        Assert.Equal(maxScore, record.MaxScore);
        Assert.Equal(expected, record.GetBeatRate());
    }

    [Theory]
    [InlineData("240.280.", new[] { 240, 280 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData(".", new int[0])]
    [InlineData("240.x.320.", new[] { 240, 320 })]
    public void SavedPointsRestoreTheStackWithTheLatestOnTop(string? text, int[] oldestFirst)
    {
        using var game = TestGame.Begin();
        var record = new NormalGameData { ScoreStructure = text };
        var stack = new Stack<int>();
        record.ParseScorestructure(stack);
        // A stack lists its latest entry first, hence the reversal. Entries that are not numbers
        // are skipped.
        Assert.Equal(oldestFirst.Reverse(), stack);
        Assert.Equal("240.280.320.", MahjongGameData.WriteScoreStructure([240, 280, 320]));
    }

    [Fact]
    public void BreakingTheComboBeforeThePointsKeepsTheFullComboFlag()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*AABBCCDD").Start();
        var data = play.Controller.GameData;
        play.Controller.BreakCombo();
        Assert.True(data.IsFullCombo());
        play.Match(play.At(0, 0), play.At(2, 0));
        play.Match(play.At(4, 0), play.At(6, 0));
        Assert.Equal(2, data.comboCnt);
        play.Controller.BreakCombo();
        // With points already made, a break clears the combo and the flag, so the next match
        // starts again at 240.
        Assert.Equal((0, 0), (data.comboCnt, data.fc));
        play.Match(play.At(0, 2), play.At(2, 2));
        Assert.Equal(240 + 280 + 240, data.Score);
        Assert.False(data.IsFullCombo());
    }

    [Theory]
    [InlineData(0, 99.99f, "1%", 3780)]
    [InlineData(0, 79.99f, "0.1%", 4200)]
    [InlineData(100, 50f, "10%", 3360)]
    [InlineData(5, 85f, "10%", 3360)]
    [InlineData(5, 95f, "1%", 3780)]
    [InlineData(5, 100f, "0.1%", 4200)]
    public void ScoreTargetTexts(int normalLevel, float rate, string share, int target)
    {
        using var game = TestGame.Begin();
        var data = DataManager.Instance;
        data.NormalLevel = normalLevel;
        data.LastBeatRate = rate;
        // Ten pairs have a best score of 4200. The targets are 80% of it for the 10% share, 90%
        // for 1% and all of it for 0.1%.
        data.normalGameData.SetCount(10);
        Assert.Equal($"Only <color=#ff3b3b>{share}</color> of people can reach\n <color=#fff606><size=119>{target}</size></color>", MahjongGameData.GetBeatTargetText());
        Assert.Equal($"Only <color=#ff3b3b>{share}</color> of people can reach <color=#fff606>{target}</color>", MahjongGameData.GetBeatTargetText2());
    }
}
