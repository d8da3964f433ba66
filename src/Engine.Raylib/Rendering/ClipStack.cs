using Tessel.Engine.Scene;

namespace Tessel.Engine.Raylib.Rendering;

/// <summary>Nested clipping rectangles in screen pixels; each one is cut by those around it.</summary>
internal sealed class ClipStack
{
    private readonly List<(int X, int Y, int W, int H)> stack = [];

    public bool IsEmpty => stack.Count == 0;

    /// <summary>Clips to <paramref name="screen"/> within the current clip; false when nothing is left visible.</summary>
    public bool Push(Rect screen)
    {
        var x0 = (int)MathF.Floor(screen.XMin);
        var y0 = (int)MathF.Floor(screen.YMin);
        var x1 = (int)MathF.Ceiling(screen.XMax);
        var y1 = (int)MathF.Ceiling(screen.YMax);
        if (stack.Count > 0)
        {
            var top = stack[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.W);
            y1 = Math.Min(y1, top.Y + top.H);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        stack.Add(clip);
        Apply(clip);
        return clip.Item3 > 0 && clip.Item4 > 0;
    }

    public void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count == 0) RL.EndScissorMode();
        else Apply(stack[^1]);
    }

    /// <summary>Drops every clip (a frame that ended early must not leak its scissor into the next).</summary>
    public void Reset()
    {
        if (stack.Count > 0) RL.EndScissorMode();
        stack.Clear();
    }

    private static void Apply((int X, int Y, int W, int H) c) => RL.BeginScissorMode(c.X, c.Y, c.W, c.H);
}
