/*
 * Builds ten petals stacked at one point and, on Play, flies them outward in a ring while they
 * fade. A burst is good for one Play, because the node is destroyed when it ends.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The burst of petals where a pair meets; its colour follows the kind of match.</summary>
public sealed class MergeBurst
{
    public readonly Node node;
    private readonly List<Shape> petals = [];

    private MergeBurst(Node parent, Vector2 position, string particleKey)
    {
        node = Ui.Child(parent, particleKey, new Vector2(10f, 10f), position);
        // The key also names the node; an unlisted key gets the last colour.
        var color = particleKey switch
        {
            "mergeParticle1" => Ui.Gold,
            "rankMergeParticle" => Color.FromHex("#7fd0ff"),
            _ => Color.FromHex("#9be27a"),
        };
        for (var i = 0; i < 10; i++)
        {
            var petal = Ui.Box(node, "petal", new Vector2(34f, 34f), color, 17f);
            petal.Kind = ShapeKind.Ellipse;
            petals.Add(petal);
        }
        node.SetActive(false);
    }

    public static MergeBurst Create(Node parent, Vector2 position, string particleKey) => new(parent, position, particleKey);

    public void Play(Action? done)
    {
        node.SetActive(true);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        for (var i = 0; i < petals.Count; i++)
        {
            // Spreads the petals evenly over a full turn: with ten, petal 1 goes to 36 degrees and
            // petal 5 straight left, to about (-220, 0).
            var a = i * MathF.Tau / petals.Count;
            var p = petals[i];
            s.Join(tm.DOAnchorPos(p.Node, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 220f, 0.45f).SetEase(Ease.OutQuad));
            s.Join(tm.DOFade(p, 0f, 0.45f).SetEase(Ease.InQuad));
        }
        s.OnComplete(() =>
        {
            // The burst is already gone when done runs.
            node.Destroy();
            done?.Invoke();
        });
    }
}
