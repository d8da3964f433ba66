/*
 * Lays a cover with a five-second countdown over the popups and reports through done whether it
 * ran to the end. A linear tween drives the number, and both the timer and the Skip button finish
 * in End, which removes the cover before it calls done.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The desktop's rewarded video: a calm five-second break. It counts as watched when it runs
/// out; closing it early skips the reward.
/// </summary>
public static class RewardedBreak
{
    public const float Duration = 5f;

    public static void Show(PopupHost host, Constants.VideoType type, Action<bool> done)
    {
        var node = Ui.Stretched(host.layer.Parent ?? host.layer, "RewardedBreak");
        node.SetAsLastSibling();
        Ui.Fill(node, Color.FromHex("#10221d"), 0f, raycast: true);
        Ui.Text(node, "title", "Take a deep breath", 90f, Ui.Cream, new Vector2(1000f, 160f), new Vector2(0f, 200f), "NotoSerif-Bold");
        var count = Ui.Text(node, "count", "5", 200f, Ui.Gold, new Vector2(400f, 260f), new Vector2(0f, -60f), "Lato-Black");
        var close = BaseButton.Create(node, "closeBtn", "Skip", new Vector2(360f, 140f), new Vector2(0f, -400f), Color.FromHex("#4a5a78"));
        var tm = UIRuntime.Tweens;
        var finished = false;
        var left = Duration;
        var timer = tm.Virtual(Duration, 0f, Duration, v =>
        {
            left = v;
            // Rounding up shows 5 at the start and 1 through the last second; 4.2 reads as 5.
            count.Text = ((int)MathF.Ceiling(v)).ToString(CultureInfo.InvariantCulture);
        }).SetEase(Ease.Linear).SetTarget(node);
        void End(bool watched)
        {
            // Only the first ending counts, so done runs at most once even if Skip and the timer
            // coincide.
            if (finished) return;
            finished = true;
            // Stops the timer before its label is destroyed.
            tm.KillTweensOf(node);
            node.Destroy();
            done(watched);
        }
        timer.OnComplete(() => End(true));
        close.OnClick.AddListener(() => End(false));
        _ = type;
        _ = left;
    }
}
