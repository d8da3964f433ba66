using Data;

namespace Level;

/// <summary>The hard pool: every tenth normal level takes the next entry of a random sample.</summary>
public sealed class HardLevelLoader(string path, int levelCount) : LevelLoaderBase(path, levelCount, true)
{
    /// <summary>1 for normal level 9, 2 for level 19, …</summary>
    public override int GetLevelIndex() => (DataManager.Instance.normalLevel + 1) / 10;

    public override void SetLevelIndex(int index)
    {
    }
}
