using Data;

namespace Level;

/// <summary>The Journey pool, in file order from the stored journey level, which every refill wraps and stores back.</summary>
public sealed class JourneyLevelLoader(string path, int levelCount) : LevelLoaderBase(path, levelCount, false)
{
    public override int GetLevelIndex() => DataManager.Instance.journeyLevel;

    public override void SetLevelIndex(int index)
    {
    }

    public override void LoadQuestionList(ref int index, bool isRandomIndex)
    {
        base.LoadQuestionList(ref index, isRandomIndex);
        // An empty pool leaves the index as it was; only a real wrap is worth storing.
        if (configLevelCount > 0) DataManager.Instance.JourneyLevel = index;
    }
}
