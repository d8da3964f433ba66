namespace Tessel.Engine.Text;

/// <summary>One laid-out line: its runs are <c>Runs[FirstRun .. FirstRun + RunCount)</c> of the layout.</summary>
public readonly record struct TextLine(int FirstRun, int RunCount, float X, float Y, float Width, float Height);
