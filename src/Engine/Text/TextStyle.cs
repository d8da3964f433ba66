using Tessel.Engine.Scene;

namespace Tessel.Engine.Text;

/// <summary>How one run of text looks: font, size in canvas units, colour, weight.</summary>
public readonly record struct TextStyle(string FontName, float Size, Color Color, bool Bold = false);
