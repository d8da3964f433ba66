namespace Tessel.Engine.Text;

/// <summary>
/// A run placed in its box. <see cref="X"/>, <see cref="Y"/> are the top-left corner of the run in
/// box space: origin at the box's top-left corner, y pointing down, canvas units. <see cref="OwnColor"/>
/// is true when a colour tag set the colour.
/// </summary>
public readonly record struct PlacedRun(string Text, TextStyle Style, float X, float Y, float Width, float Height, int Line, bool OwnColor = false);
