/*
 * Builds a demonstration screen from engine nodes and leaves the engine's frame loop to animate
 * it. Start creates a full-canvas root node, then adds the titles, three buttons and a moving tile
 * beneath it, mostly through the Child helper. After that, work happens only in callbacks: tweens
 * drive the tile, and a button click spawns a short-lived spark node and may ask the host to quit.
 * Everything hangs from the root, so Dispose removes the whole screen by destroying that one node.
 */
using System.Numerics;
using Tessel.Desktop.Startup;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Desktop.Showcase;

/// <summary>
/// A small tour of the engine shown until the game's screens take the window: text with outline
/// and shadow, buttons that answer hover and press, a tile that runs a looping sequence, and a
/// burst of sparks where a button is clicked.
/// </summary>
public sealed class ShowcaseApp : IDesktopApp
{
    private static readonly Color Paper = Color.FromHex("#F4EBD9");
    private static readonly Color Jade = Color.FromHex("#1E7A5A");
    private static readonly Color Ink = Color.FromHex("#1F2A30");
    private static readonly Color Cinnabar = Color.FromHex("#C8402F");
    private static readonly Color Gold = Color.FromHex("#E0A526");

    /// <summary>
    /// Set by Start before anything else is built; the Add methods and Burst use both fields
    /// without checking them.
    /// </summary>
    private EngineRuntime runtime = null!;
    private Node root = null!;

    public void Start(EngineRuntime runtime, IFrameHost host)
    {
        this.runtime = runtime;
        root = new Node("Showcase");
        runtime.Canvas.AddChild(root);
        root.Stretch();

        var background = root.AddComponent<Shape>();
        background.Color = Paper;

        AddTitle();
        AddButtons(host);
        AddSequenceTile();
    }

    private void AddTitle()
    {
        // Anchored to the top middle of the root, so the negative y places the title 150 units
        // below the top edge.
        var title = Child(root, "Title", anchor: new Vector2(0.5f, 1f), position: new Vector2(0, -150), size: new Vector2(1400, 160));
        var label = title.AddComponent<Label>();
        label.Text = "Tessel <color=#C8402F>Mahjong</color>";
        label.FontName = "Lato-Black";
        label.FontSize = 110;
        label.Color = Jade;
        label.OutlineWidth = 3;
        label.OutlineColor = Color.White;
        label.UnderlayColor = new Color(0, 0, 0, 0.35f);
        label.UnderlayOffset = new Vector2(4, -5);
        label.UnderlaySoftness = 0.5f;

        var subtitle = Child(root, "Subtitle", anchor: new Vector2(0.5f, 1f), position: new Vector2(0, -265), size: new Vector2(1400, 70));
        var sub = subtitle.AddComponent<Label>();
        sub.Text = "Large tiles, clear pictures and a daily boost for the brain";
        sub.FontName = "NotoSerif-Bold";
        sub.FontSize = 40;
        sub.Color = Ink;
    }

    private void AddButtons(IFrameHost host)
    {
        // The two arrays are matched by index, and each caption also becomes its button's node
        // name, which the click handler uses to find the colour again.
        string[] captions = ["Play", "Daily", "Quit"];
        Color[] colours = [Jade, Gold, Cinnabar];
        for (var i = 0; i < captions.Length; i++)
        {
            // Subtracting 1 centres the row: x is -340, 0 and 340, which leaves 40 units between
            // buttons 300 wide.
            var node = Child(root, captions[i], anchor: new Vector2(0.5f, 0.5f),
                position: new Vector2((i - 1) * 340, -80), size: new Vector2(300, 120));
            var shape = node.AddComponent<Shape>();
            shape.Color = colours[i];
            shape.CornerRadius = 28;
            shape.BorderWidth = 5;
            shape.BorderColor = Color.White;
            var button = node.AddComponent<ShowcaseButton>();
            // Has to be set before the first pointer event, because every hover or press animates
            // through it.
            button.Tweens = runtime.Tweens;

            // The caption is a child of the button's node, so it grows and shrinks with the
            // button.
            var caption = Child(node, "Caption", anchor: new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: new Vector2(300, 120));
            var label = caption.AddComponent<Label>();
            label.Text = captions[i];
            label.FontName = "Lato-Bold";
            label.FontSize = 52;
            label.Color = Color.White;
            label.UnderlayColor = new Color(0, 0, 0, 0.3f);
            label.UnderlayOffset = new Vector2(2, -3);

            // Worked out per button, outside the handler. The handler must not read i: a for loop
            // shares one variable among its closures, and by click time it would be 3, past the
            // end of both arrays.
            var quits = captions[i] == "Quit";
            button.Clicked += (b, e) =>
            {
                Burst(e.Position, colours[Array.IndexOf(captions, b.Node.Name)]);
                // The delay leaves time to see the burst, whose sparks live 0.45 to 0.8 s, before
                // the window closes.
                if (quits) runtime.Tweens.DelayedCall(0.6f, host.RequestQuit);
            };
        }
    }

    private void AddSequenceTile()
    {
        var tile = Child(root, "Tile", anchor: new Vector2(0.5f, 0f), position: new Vector2(-420, 230), size: new Vector2(130, 170));
        var face = tile.AddComponent<Shape>();
        face.Color = Color.White;
        face.CornerRadius = 18;
        face.BorderWidth = 6;
        face.BorderColor = Jade;
        var mark = Child(tile, "Mark", anchor: new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: new Vector2(130, 170));
        var markLabel = mark.AddComponent<Label>();
        markLabel.Text = "7";
        markLabel.FontName = "NotoSerif-Bold";
        markLabel.FontSize = 96;
        markLabel.Color = Cinnabar;

        var tweens = runtime.Tweens;
        // Read once as the fixed base of the slide: from x -420 the tile moves 840 units to 420,
        // the mirrored place on the other side.
        var start = tile.AnchoredPosition;
        // Holds the blend between white and gold as a plain number; both glow tweens read it as
        // their starting value and write it back along with the face colour.
        var glow = 0f;
        // Append starts a step after the previous one and Join runs alongside it. One pass takes
        // 3.05 s: 1.6 slide and spin, 0.35 grow, 0.4 glow, 0.4 hold, 0.3 shrink and fade. Yoyo
        // plays every second pass backwards, which brings the tile back to its start without a
        // jump.
        tweens.Sequence()
            .Append(tweens.To(() => tile.AnchoredPosition, v => tile.AnchoredPosition = v, start + new Vector2(840, 0), 1.6f).SetEase(Ease.InOutSine))
            .Join(tweens.To(() => tile.LocalRotation, v => tile.LocalRotation = v, -360f, 1.6f).SetEase(Ease.InOutCubic))
            .Append(tweens.To(() => tile.LocalScale, v => tile.LocalScale = v, new Vector2(1.3f), 0.35f).SetEase(Ease.OutBack))
            .Append(tweens.To(() => glow, v => { glow = v; face.Color = Color.Lerp(Color.White, Gold, v); }, 1f, 0.4f))
            .AppendInterval(0.4f)
            .Append(tweens.To(() => tile.LocalScale, v => tile.LocalScale = v, Vector2.One, 0.3f).SetEase(Ease.InQuad))
            .Join(tweens.To(() => glow, v => { glow = v; face.Color = Color.Lerp(Color.White, Gold, v); }, 0f, 0.3f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(tile);
    }

    /// <summary>A burst of sparks from a screen point; the node goes once the last spark has faded.</summary>
    private void Burst(Vector2 screen, Color colour)
    {
        // Each click gets its own node and emitter, so overlapping bursts keep their own colour
        // and end independently.
        var node = new Node("Burst");
        root.AddChild(node);
        node.SetAnchors(Vector2.Zero);
        node.SizeDelta = new Vector2(10);
        node.WorldPosition = runtime.Canvas.ScreenToCanvas(screen);
        var sparks = node.AddComponent(new ParticleEmitter(runtime.Services.Random));
        // The cap stays above the 28 sparks emitted below; raising that number past 40 needs a
        // higher cap too.
        sparks.MaxParticles = 40;
        sparks.LifetimeMin = 0.45f;
        sparks.LifetimeMax = 0.8f;
        sparks.SpeedMin = 250f;
        sparks.SpeedMax = 520f;
        sparks.Drag = 2.5f;
        sparks.Gravity = new Vector2(0, -400f);
        sparks.StartSizeMin = 12f;
        sparks.StartSizeMax = 22f;
        sparks.EndSizeFactor = 0.3f;
        sparks.ColorOverLife = ColorGradient.Between(Color.White, colour);
        // Subscribed before Emit, so the handler is in place before any spark exists.
        sparks.Finished += _ => node.Destroy();
        sparks.Emit(28);
    }

    /// <summary>
    /// The anchor is a fraction of the parent's area, with (0.5, 0) at the bottom middle and (0.5,
    /// 1) at the top middle; the position is an offset from that point.
    /// </summary>
    private static Node Child(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new Node(name);
        parent.AddChild(node);
        node.SetAnchors(anchor);
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

    /// <summary>
    /// The null check covers an app disposed before Start has created the root.
    /// </summary>
    public void Dispose() => root?.Destroy();
}
