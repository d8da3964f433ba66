namespace Mahjong.UI;

/// <summary>Which praise word a run of matches earns, and its voice clip.</summary>
public static class ComboWords
{
    /// <summary>True for the combo counts that earn a word: 5, 10, 15, 20, and every tenth from 30.</summary>
    public static bool EarnsWord(int comboTextCnt) =>
        comboTextCnt is 5 or 10 or 15 or 20 || (comboTextCnt >= 30 && comboTextCnt % 10 == 0);

    /// <summary>The word level of a combo count (5 → 2, 10 → 3, …).</summary>
    public static int Level(int comboTextCnt) => comboTextCnt / 5 + 1;

    /// <summary>The skin name of a word level.</summary>
    public static string Skin(int level) => level switch
    {
        2 => "cool",
        3 => "good",
        4 => "great",
        5 => "amazing",
        _ => "excellent",
    };

    /// <summary>The index of the voice clip (in the <c>comboText</c> list) of a word level.</summary>
    public static int VoiceIndex(int level) => level is >= 2 and <= 5 ? level - 2 : 4;

    /// <summary>True when the side combo effect plays with the word.</summary>
    public static bool PlaysSideEffect(int comboTextCnt) => comboTextCnt >= 10;
}
