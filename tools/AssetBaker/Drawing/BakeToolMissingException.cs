namespace Tessel.AssetBaker.Drawing;

/// <summary>A font or program the bake needs is not on this machine.</summary>
internal sealed class BakeToolMissingException(string message) : Exception(message);
