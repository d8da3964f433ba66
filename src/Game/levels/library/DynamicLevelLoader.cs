namespace Level;

/// <summary>A strategy pool: its own counter walks through random samples of the pool.</summary>
public sealed class DynamicLevelLoader(string path, int levelCount) : LevelLoaderBase(path, levelCount, true)
{
    /// <summary>The next sample entry to hand out.</summary>
    public int index;

    public override int GetLevelIndex() => index;

    public override void SetLevelIndex(int index) => this.index = index;
}
