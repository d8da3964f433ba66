namespace UI;

/// <summary>One slogan of the loading screen.</summary>
public sealed class SloganData
{
    public string author = "";
    public string text = "";
}
