namespace Managers;

/// <summary>Stands in for the toasts: keeps the texts shown.</summary>
public sealed class ToastSeam : IToastSeam
{
    public readonly List<string> shown = [];

    public void Show(string text) => shown.Add(text);
}
