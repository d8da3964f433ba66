/*
 * Shows each text as a medium toast on the game screen's effect content, after adding it to a list
 * that keeps every text in order.
 */
using Managers;

namespace Mahjong.UI;

/// <summary>Medium toasts over the game screen.</summary>
public sealed class ScreenToastSeam(MahjongGameScreen screen) : IToastSeam
{
    public readonly List<string> shown = [];

    public void Show(string text)
    {
        shown.Add(text);
        MessageToast.ShowMedium(screen.effectContent, text);
    }
}
