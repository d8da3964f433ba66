namespace Tessel.Engine.Text;

/// <summary>
/// A piece of text in one style. A run whose <see cref="IsLineBreak"/> is true stands for a forced
/// line break and carries no text. <see cref="OwnColor"/> is true when a colour tag set the
/// run's colour; other runs take the text's base colour.
/// </summary>
public readonly record struct TextRun(string Text, TextStyle Style, bool IsLineBreak = false, bool OwnColor = false);
