using Managers;
using Mahjong.Data;
using Utils;

namespace Data;

public sealed partial class DataManager
{
    /// <summary>The level of the game of this type that is in progress; −1 for other types.</summary>
    public int GetSaveLevel(Constants.GameType gameType) => gameType switch
    {
        Constants.GameType.Normal => normalLevel,
        Constants.GameType.Daily => dailyLevel,
        Constants.GameType.Journey => journeyLevel,
        _ => -1,
    };

    public void RecordSaveLevel(Constants.GameType gameType, int value)
    {
        switch (gameType)
        {
            case Constants.GameType.Normal:
                NormalLevel = value;
                break;
            case Constants.GameType.Daily:
                DailyLevel = value;
                break;
            case Constants.GameType.Journey:
                JourneyLevel = value;
                break;
        }
    }

    /// <summary>The saved game of this type, or null for other values.</summary>
    public MahjongGameData? GetGameData(Constants.GameType gameType) => gameType switch
    {
        Constants.GameType.Normal => normalGameData,
        Constants.GameType.Daily => dailyGameData,
        Constants.GameType.Journey => journeyGameData,
        _ => null,
    };

    /// <summary>
    /// Reads the saved game of a type from its file. A missing, unreadable, unparsable or too old
    /// file gives an empty record; nothing is thrown.
    /// </summary>
    public void LoadGameData(Constants.GameType gameType)
    {
        var store = Store;
        var islandscape = store.GetInt("islandscape", 0);
        switch (gameType)
        {
            case Constants.GameType.Normal:
            {
                var read = Read(new NormalGameData());
                normalGameData = islandscape != 1 && read is { Version: >= 10 } ? read : new NormalGameData();
                break;
            }
            case Constants.GameType.Daily:
            {
                var read = Read(new DailyGameData());
                if (islandscape != 1 && read is { Version: >= 10 })
                {
                    dailyGameData = read;
                }
                else
                {
                    dailyLevel = -1;
                    dailyGameData = new DailyGameData();
                }
                break;
            }
            case Constants.GameType.Journey:
            {
                var read = Read(new JourneyGameData());
                journeyGameData = read is { Version: >= 23 } ? read : new JourneyGameData();
                break;
            }
        }
        if (islandscape == 1)
        {
            store.SetInt("islandscape", 0);
            store.Save();
        }
    }

    /// <summary>Clears the saved game of a type and writes the cleared record.</summary>
    public void ClearGameData(Constants.GameType gameType)
    {
        var data = GetGameData(gameType);
        if (data == null) return;
        data.Clear();
        data.Save();
    }

    private static T? Read<T>(T fresh) where T : MahjongGameData
    {
        var text = SafeFile.TryReadAllText(fresh.savePath);
        if (text == null) return null;
        var record = JsonUtils.FromJson<T>(StoreUtils.Encrypt(text));
        // A record of another game type copied into this file is not this game.
        return record != null && record.GameType == fresh.GameType ? record : null;
    }
}
