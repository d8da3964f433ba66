using Data;

namespace Level;

/// <summary>The daily pool, in file order: the puzzle of day d is entry d mod n.</summary>
public sealed class DailyLevelLoader(string path, int levelCount) : LevelLoaderBase(path, levelCount, false)
{
    public override int GetLevelIndex() => DataManager.Instance.CurrentPlayLevel;

    public override void SetLevelIndex(int index)
    {
    }
}
