namespace UI;

/// <summary>Where a scrolled-to row ends up in the view.</summary>
public enum ScrollPosType
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
