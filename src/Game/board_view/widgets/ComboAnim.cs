/*
 * Builds one combo counter under the given parent and replays it, keeping its nodes between runs.
 * Show restarts the scale and fade sequence, whose completion calls Hide to switch the node off
 * and clear seq. Light runs apart from that sequence, on a shape that is a child of the same node,
 * and doesn't activate the node itself.
 */
using System.Globalization;
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The combo counter of the top panel: "Combo x N" that flashes in and fades.</summary>
public sealed class ComboAnim
{
    public readonly Node node;
    public readonly Label comboText;
    public readonly CanvasGroup numCanvasGroup;
    private readonly Shape light;
    public Sequence? seq;

    public ComboAnim(Node parent)
    {
        node = Ui.Child(parent, "ComboAnim", new Vector2(420f, 110f));
        var lightNode = Ui.Child(node, "x2Light", new Vector2(420f, 110f));
        light = Ui.Fill(lightNode, Ui.Gold with { A = 0f }, 55f);
        var number = Ui.Child(node, "num", new Vector2(420f, 110f));
        numCanvasGroup = number.AddComponent<CanvasGroup>();
        comboText = Ui.Text(number, "comboText", "", 64f, Ui.Gold, new Vector2(420f, 110f), default, "Lato-Black");
        comboText.OutlineWidth = 3f;
        comboText.OutlineColor = Ui.Ink;
        node.SetActive(false);
    }

    public void SetNumber(int value) => comboText.Text = "Combo x" + value.ToString(CultureInfo.InvariantCulture);

    public void Show(int value)
    {
        var tm = UIRuntime.Tweens;
        // An earlier run is finished before the node is activated, because its completion handler
        // Hide switches the node off.
        seq?.Complete();
        SetNumber(value);
        node.SetActive(true);
        numCanvasGroup.Alpha = 0f;
        node.LocalScale = new Vector2(0.8f, 0.8f);
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(node, 1f, 0.2f).SetEase(Ease.OutBack));
        // Inserted at an absolute time, so it overlaps the 0.2 s scale: alpha rises from 0.067 s
        // to 0.133 s, then the fade-out runs from 0.7 s to 1 s.
        s.Insert(1f / 15f, tm.DOFade(numCanvasGroup, 1f, 1f / 15f));
        s.AppendInterval(0.5f);
        s.Append(tm.DOFade(numCanvasGroup, 0f, 0.3f));
        s.OnComplete(Hide);
        seq = s;
    }

    public void Hide()
    {
        node.SetActive(false);
        seq = null;
    }

    /// <summary>The flash behind the score when a combo of three or more counts up.</summary>
    public void Light()
    {
        var tm = UIRuntime.Tweens;
        tm.KillTweensOf(light.Node);
        light.Color = light.Color with { A = 0.6f };
        tm.DOFade(light, 0f, 0.5f);
    }
}
