namespace Tessel.Engine.Services;

/// <summary>
/// Built-in text and configuration assets by path without extension ("Data/LevelStructure/hard").
/// The asset system implements it over the Resources folder; tests use an in-memory map.
/// </summary>
public interface ITextAssets
{
    /// <summary>The text of the asset, or null when there is none (logged once by the implementation).</summary>
    string? LoadText(string path);
}
