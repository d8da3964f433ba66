using System.Text.Json.Serialization;
using Data;
using Managers;
using Utils;

namespace Mahjong.Data;

/// <summary>
/// The game in progress of one game type: the board as text, the undo history, score and combo,
/// play time and aid counters. Written to its own scrambled file after every change that matters.
/// </summary>
public partial class MahjongGameData
{
    [JsonInclude] public Constants.GameType GameType { get; protected set; }
    [JsonInclude] public int Level { get; protected set; }
    [JsonInclude] public int UndoUseTimes { get; protected set; }
    [JsonInclude] public int HintUseTimes { get; protected set; }
    [JsonInclude] public int ShuffleUseTimes { get; protected set; }
    [JsonInclude] public int MaxScore { get; protected set; }

    public int Score;
    public int Count;
    public string? LevelStructure;
    public string? RemoveStructure;
    public string? ScoreStructure;
    public string? RestartStructure;
    public int Time;
    public int Version;
    public int IsDynamic;
    public int IsHard;
    public int IsRestart;
    public float Width;
    public float Height;
    public float X;
    public float Y;
    public int IP;
    public int fc;
    public int comboCnt;

    /// <summary>The file this record is saved to; not part of the file.</summary>
    [JsonIgnore] public string savePath = "";

    protected MahjongGameData(Constants.GameType gameType, string fileName)
    {
        GameType = gameType;
        if (GameContext.HasCurrent) savePath = Path.Combine(GameContext.Current.Services.DataFolder.Path, fileName);
    }

    /// <summary>Starts the record of a freshly made board.</summary>
    public void Init(int level, bool isRestart)
    {
        Level = level;
        Score = 0;
        comboCnt = 0;
        Time = 0;
        IsDynamic = 0;
        IsHard = 0;
        IP = 0;
        fc = 1;
        LevelStructure = null;
        RemoveStructure = null;
        ScoreStructure = null;
        Version = Constants.VERSION;
        if (isRestart)
        {
            IsRestart = 1;
        }
        else
        {
            IsRestart = 0;
            UndoUseTimes = 0;
            HintUseTimes = 0;
            ShuffleUseTimes = 0;
        }
    }

    /// <summary>Deletes the file and forgets the board texts; counters and score stay for the result screens.</summary>
    public virtual void Clear()
    {
        SafeFile.TryDelete(savePath);
        LevelStructure = null;
        RemoveStructure = null;
        ScoreStructure = null;
        RestartStructure = null;
    }

    /// <summary>
    /// Writes the record. The text goes to a temporary file that then replaces the old one, so a
    /// crash or a full disk leaves the last good save; a failure is ignored and the game goes on.
    /// </summary>
    public bool Save()
    {
        if (string.IsNullOrEmpty(savePath)) return false;
        string text;
        try
        {
            text = ToString();
        }
        catch (ArgumentException)
        {
            // A value JSON cannot carry (a board frame that is not a number): keep the last good file.
            return false;
        }
        return SafeFile.TryWriteAllText(savePath, StoreUtils.Encrypt(text));
    }

    /// <summary>The record as unscrambled JSON.</summary>
    public override string ToString() => JsonUtils.ToJson(this, GetType());

    public void AddUndoUseTimes() => UndoUseTimes++;

    public void AddHintUseTimes() => HintUseTimes++;

    public void AddShuffleUseTimes() => ShuffleUseTimes++;
}
