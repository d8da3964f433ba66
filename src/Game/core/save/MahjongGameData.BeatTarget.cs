/*
 * Builds the sentence that challenges the player with a score, in a large two-line form and a
 * one-line form. Both public methods hand three templates to one formatter, which reads the last
 * beat rate, level and maximum score from DataManager at each call, so the normal game's maximum
 * must be set beforehand.
 */
using System.Globalization;
using Data;

namespace Mahjong.Data;

public partial class MahjongGameData
{
    private const string BeatText10 = "Only <color=#ff3b3b>10%</color> of people can reach\n <color=#fff606><size=119>{0}</size></color>";
    private const string BeatText1 = "Only <color=#ff3b3b>1%</color> of people can reach\n <color=#fff606><size=119>{0}</size></color>";
    private const string BeatText01 = "Only <color=#ff3b3b>0.1%</color> of people can reach\n <color=#fff606><size=119>{0}</size></color>";
    private const string BeatShort10 = "Only <color=#ff3b3b>10%</color> of people can reach <color=#fff606>{0}</color>";
    private const string BeatShort1 = "Only <color=#ff3b3b>1%</color> of people can reach <color=#fff606>{0}</color>";
    private const string BeatShort01 = "Only <color=#ff3b3b>0.1%</color> of people can reach <color=#fff606>{0}</color>";

    /// <summary>The score-target banner text of the game screen.</summary>
    public static string GetBeatTargetText() => FormatBeatTarget(BeatText10, BeatText1, BeatText01);

    /// <summary>The score-target text of the hard-level intro.</summary>
    public static string GetBeatTargetText2() => FormatBeatTarget(BeatShort10, BeatShort1, BeatShort01);

    /// <summary>
    /// The templates must come in the order ten, one, tenth of a percent, because the branches pick
    /// them by position.
    /// </summary>
    private static string FormatBeatTarget(string tenPercent, string onePercent, string tenthPercent)
    {
        var data = DataManager.Instance;
        var rate = data.LastBeatRate;
        var maxScore = data.normalGameData.MaxScore;
        string text;
        int target;
        // Level 100 takes this branch whatever the rate. With a maximum of 4200 the target is
        // 3360.
        if (data.NormalLevel == 100 || (rate >= 80 && rate < 90))
        {
            text = tenPercent;
            target = (int)(maxScore * 0.8f);
        }
        else if (rate >= 90 && rate < 100)
        {
            text = onePercent;
            target = (int)(maxScore * 0.9f);
        }
        else
        {
            // Catches rates below 80 as well as 100 and above, and asks for the full maximum.
            text = tenthPercent;
            target = maxScore;
        }
        return string.Format(CultureInfo.InvariantCulture, text, target);
    }
}
