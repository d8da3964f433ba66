namespace Level;

/// <summary>One layout as the level library hands it out.</summary>
public sealed class LevelStructure
{
    /// <summary>The level number (decimal) this layout was handed out for.</summary>
    public string? id;

    /// <summary>The layout text.</summary>
    public string? data;

    /// <summary>1 when the layout came from the hard pool.</summary>
    public int isHard;

    /// <summary>1 when the layout came from a strategy-selected pool.</summary>
    public int isDynamic;

    public LevelStructure()
    {
    }

    public LevelStructure(string? id, string? data, int isHard, int isDynamic)
    {
        this.id = id;
        this.data = data;
        this.isHard = isHard;
        this.isDynamic = isDynamic;
    }
}
