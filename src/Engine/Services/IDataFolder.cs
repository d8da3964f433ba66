namespace Tessel.Engine.Services;

/// <summary>The player's persistent data folder.</summary>
public interface IDataFolder
{
    /// <summary>Absolute path of the folder; it exists.</summary>
    string Path { get; }
}
