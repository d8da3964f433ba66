/*
 * Keeps the hint and shuffle stocks, the ad revenue and the counters of won levels. AddItemCnt
 * picks the fields for an item type and passes them by reference to AddItem, which changes them,
 * reports early gains and uses, stores the result and only then sends UpdateItem, so that
 * listeners find the new counts in place.
 */
using Features.Message;
using Managers;

namespace Data;

public sealed partial class DataManager
{
    /// <summary>Hints or shuffles owned; Undo has no count.</summary>
    public int GetItemCnt(Constants.ItemType itemType) => itemType switch
    {
        Constants.ItemType.Hint => hintCnt,
        Constants.ItemType.Shuffle => shuffleCnt,
        _ => 0,
    };

    /// <summary>Adds <paramref name="value"/> Hint or Shuffle items (negative for a use); other types are ignored.</summary>
    public void AddItemCnt(Constants.ItemType type, int value)
    {
        switch (type)
        {
            case Constants.ItemType.Hint:
                AddItem("hint", ref hintCnt, ref gainHintCnt, ref totalHintUseTimes, value);
                break;
            case Constants.ItemType.Shuffle:
                AddItem("shuffle", ref shuffleCnt, ref gainShuffleCnt, ref totalShuffleUseTimes, value);
                break;
        }
    }

    /// <summary>
    /// The key is part of both the store keys and the event names: "hint" leads to "hint",
    /// "gainhintCnt" and "totalhintuse". Changing it would lose track of the counts already stored.
    /// </summary>
    private static void AddItem(string key, ref int count, ref int gained, ref int used, int value)
    {
        var store = Store;
        var installDays = GameSeams.Instance.Player.installDays;
        // The stock stops at zero: 1 owned and a value of -3 leaves 0.
        count = Math.Max(0, count + value);
        // One call is one use whatever its size, so -2 takes two items but raises the use count by
        // one.
        if (value <= 0)
        {
            used++;
            if (installDays <= 6 && used <= 10) GameSeams.Instance.Platform.FbLogEvent("fb_use_" + key, "use_" + key + Num(used));
            store.SetInt("total" + key + "use", used);
        }
        else
        {
            gained += value;
            // Gains count items, not calls: a first gain of 2 sends "gain_hint2" and no
            // "gain_hint1", and going from 9 to 11 sends nothing.
            if (installDays <= 6 && gained <= 10) GameSeams.Instance.Platform.FbLogEvent("fb_gain_" + key, "gain_" + key + Num(gained));
        }
        store.SetInt("gain" + key + "Cnt", gained);
        store.SetInt(key, count);
        store.Save();
        MessageManager.Invoke(MessageDefine.MessageType.UpdateItem);
    }

    public void AddRevenue(float value)
    {
        adsRevenue += value;
        WriteFloat("adsRevenue", adsRevenue);
    }

    /// <summary>Counts a won level: Normal and Daily have counters, Journey none.</summary>
    public void AddCompleteLevels(Constants.GameType gameType)
    {
        switch (gameType)
        {
            case Constants.GameType.Daily:
                completeLevels_D++;
                WriteInt("completelevels_d", completeLevels_D);
                break;
            case Constants.GameType.Normal:
                completeLevels_N++;
                WriteInt("completelevels_n", completeLevels_N);
                break;
        }
    }

    /// <summary>
    /// Won Journey games are not in this sum, since they have no counter.
    /// </summary>
    public int GetTotalCompleteLevels() => completeLevels_N + completeLevels_D;

    public int GetDailyCompleteLevels() => completeLevels_D;

    private static string Num(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
