using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The light that sweeps across a button now and then to say "press me". It rests out of sight
/// until <see cref="Play"/> and goes back to rest on <see cref="Stop"/> (a held button shows none).
/// </summary>
public sealed class ButtonShine : Component
{
    public const float SweepTime = 0.6f;
    public const float PauseTime = 1.6f;

    private Node band = null!;
    private Sequence? loop;

    /// <summary>Puts a shine on <paramref name="button"/>, clipped to its rectangle.</summary>
    public static ButtonShine Add(BaseButton button)
    {
        var clip = Ui.Stretched(button.Node, "shine");
        var height = button.Node.SizeDelta.Y;
        // Clipped to the straight middle of the rounded button, so the light never crosses its ends.
        clip.SizeDelta = new Vector2(-height, -12f);
        clip.AddComponent<RectMask>();
        var shine = clip.AddComponent<ButtonShine>();
        shine.band = Ui.Box(clip, "band", new Vector2(height * 0.45f, height * 1.8f), Ui.Cream with { A = 0.3f }).Node;
        shine.band.LocalRotation = 20f;
        shine.Rest();
        return shine;
    }

    private float Reach => Node.Parent!.SizeDelta.X / 2f + band.SizeDelta.X;

    private void Rest()
    {
        band.AnchoredPosition = new Vector2(-Reach, 0f);
        band.SetActive(false);
    }

    /// <summary>Starts sweeping after <paramref name="delay"/> seconds, then again and again.</summary>
    public void Play(float delay)
    {
        Stop();
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(band);
        s.AppendInterval(delay);
        s.AppendCallback(() =>
        {
            band.SetActive(true);
            band.AnchoredPosition = new Vector2(-Reach, 0f);
        });
        s.Append(tm.DOAnchorPosX(band, Reach, SweepTime).SetEase(Ease.InOutSine));
        s.AppendInterval(PauseTime);
        s.OnComplete(() => Play(0f));
        loop = s;
    }

    /// <summary>Stops the sweep and puts the light back at rest.</summary>
    public void Stop()
    {
        loop?.Kill();
        loop = null;
        if (band != null) Rest();
    }

    /// <summary>True while a sweep is queued or running.</summary>
    public bool IsPlaying => loop != null;
}
