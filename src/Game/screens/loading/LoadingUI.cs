/*
 * Builds the launch screen in code, runs its progress bar from the engine's frame event, and hands
 * over to the next screen. The constructor lays out the nodes, picks a slogan and fits everything
 * to the window, but leaves the screen transparent. EnterGame fades it in and then subscribes
 * Tick, which moves the bar until the minimum time has passed. Tick then unsubscribes itself,
 * calls openNext, and fades this screen out above the new one before destroying it and calling
 * destroyed. UpdateSize has to be called again whenever the window changes size.
 */
using System.Numerics;
using System.Text.Json;
using Data;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The first screen of every launch: a slogan with its author and a progress bar, shown for at
/// least two seconds while the game gets ready; then it opens the first real screen and fades.
/// </summary>
public sealed class LoadingUI
{
    public readonly Node node;
    public readonly Label authorText;
    public readonly Label sloganText;
    public readonly Node progressBar;
    public readonly Node progressFill;
    public readonly Label progressPercent;
    public readonly CanvasGroup canvasGroup;
    public readonly Node backgroundTrans;
    /// <summary>
    /// Seconds, compared with elapsedTime on each counted frame; the fade-in is not part of it.
    /// </summary>
    public float minLoadTime = LoadingRules.MinLoadTime;
    public float elapsedTime;
    /// <summary>
    /// Filled share of the bar, from 0 to 1. The next step is computed from it, so it must stay in
    /// line with the drawn width.
    /// </summary>
    public float bar;
    private readonly Action openNext;
    /// <summary>
    /// Called after the node is destroyed, so the owner can drop its reference to this screen.
    /// </summary>
    private readonly Action destroyed;
    private readonly NotificationPermissionStep permission = new();
    private readonly Node band;
    private readonly Label logo;
    private bool loading;
    private bool waitedFrame;
    private const float BarWidth = 800f;

    public LoadingUI(Node parent, Action openNext, Action destroyed)
    {
        this.openNext = openNext;
        this.destroyed = destroyed;
        node = Ui.Stretched(parent, "LoadingUI");
        canvasGroup = node.AddComponent<CanvasGroup>();
        // Starts invisible; EnterGame fades it in.
        canvasGroup.Alpha = 0f;
        backgroundTrans = Ui.Child(node, "background", new Vector2(1080f, 1920f));
        Ui.Fill(backgroundTrans, Color.FromHex("#1d3b33"), 0f, raycast: true);
        band = Ui.Child(node, "band", new Vector2(1080f, 700f), new Vector2(0f, 250f));
        Ui.Fill(band, Color.FromHex("#24463c"), 0f).Kind = ShapeKind.Ellipse;
        logo = Ui.Text(node, "logo", "Tessel Mahjong", 120f, Ui.Gold, new Vector2(1000f, 200f), new Vector2(0f, 520f), "NotoSerif-Bold");
        logo.OutlineWidth = 4f;
        sloganText = Ui.Text(node, "slogan", "", 62f, Ui.Cream, new Vector2(1000f, 300f), new Vector2(0f, 120f), "NotoSerif-Bold");
        authorText = Ui.Text(node, "author", "", 50f, Ui.Cream with { A = 0.8f }, new Vector2(900f, 90f), new Vector2(0f, -130f));
        progressBar = Ui.Child(node, "progressBar", new Vector2(BarWidth, 50f), new Vector2(0f, -560f));
        Ui.Fill(progressBar, Ui.Ink, 25f);
        progressFill = Ui.Child(progressBar, "fill", Vector2.Zero);
        // The fill is pinned to the left edge and stretched over the bar's full height.
        // SizeDelta.X is therefore its width in units, and a SizeDelta.Y of 0 means full height.
        progressFill.AnchorMin = Vector2.Zero;
        progressFill.AnchorMax = new Vector2(0f, 1f);
        progressFill.Pivot = new Vector2(0f, 0.5f);
        progressFill.SizeDelta = Vector2.Zero;
        Ui.Fill(progressFill, Ui.Gold, 25f);
        progressPercent = Ui.Text(node, "percent", "0%", 54f, Ui.Cream, new Vector2(400f, 80f), new Vector2(0f, -640f), "Lato-Black");
        // The slogan must be chosen before UpdateSize, which measures the text to place the author
        // line.
        ChooseSlogan();
        UpdateSize();
    }

    private void ChooseSlogan()
    {
        var services = GameContext.Current.Services;
        var today = services.Clock.Now;
        // With nothing stored, the default is a past date, so a first launch counts as a new day
        // and gets the fixed slogan.
        var stored = services.Store.GetString(LoadingRules.FirstInKey, LoadingRules.FirstInDefault);
        if (LoadingRules.ShowsFixedSlogan(stored, today))
        {
            // Storing today's date makes later launches on the same day take the random branch
            // below.
            services.Store.SetString(LoadingRules.FirstInKey, LoadingRules.FormatDate(today));
            authorText.Text = LoadingRules.FixedAuthor;
            sloganText.Text = LoadingRules.FixedSlogan;
            return;
        }
        var slogans = ReadSlogans(services.TextAssets.LoadText(Constants.SLOGAN_FILE));
        if (slogans.Count == 0)
        {
            authorText.Text = LoadingRules.FixedAuthor;
            sloganText.Text = LoadingRules.FixedSlogan;
            return;
        }
        var pick = slogans[services.Random.Range(0, slogans.Count)];
        authorText.Text = "- " + pick.author;
        sloganText.Text = pick.text;
    }

    /// <summary>The slogans of the file; a missing or broken file gives none.</summary>
    public static List<SloganData> ReadSlogans(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return [];
        try
        {
            // SloganData has public fields, not properties, and System.Text.Json skips fields
            // unless IncludeFields is set. The JSON keys must match author and text in lower case.
            var list = JsonSerializer.Deserialize<List<SloganData>>(json, new JsonSerializerOptions { IncludeFields = true });
            // Drops null entries and those with null or empty text. A file holding just the JSON
            // word null deserializes to null and also gives an empty list.
            return list?.Where(s => s is { text.Length: > 0 }).ToList() ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Shows the screen (fading in over 0.3 s), then runs the loading routine.</summary>
    public void EnterGame()
    {
        Platform.Instance?.HideFakeLoading();
        // Loading starts when the fade has completed, so the minimum time counts from a fully
        // visible screen.
        UIRuntime.Tweens.DOFade(canvasGroup, 1f, 0.3f).OnComplete(StartLoading);
    }

    private void StartLoading()
    {
        waitedFrame = false;
        loading = true;
        UIRuntime.Instance.Runtime.FrameUpdate += Tick;
    }

    /// <summary>The shared assets are loaded synchronously before the screen shows, so only the minimum time holds it.</summary>
    private static bool AssetsLoaded => true;

    private void Tick(float dt)
    {
        if (!loading) return;
        if (!waitedFrame)
        {
            // The screen is drawn once at full opacity before the counting starts.
            waitedFrame = true;
            bar = 0f;
            elapsedTime = 0f;
            permission.Begin();
            SetBar(0f);
            return;
        }
        // The first tick returned above, so its dt, which may include setup time, is not counted.
        elapsedTime += dt;
        if (!(AssetsLoaded && elapsedTime >= minLoadTime))
        {
            // Each step closes a share of the remaining gap. With dt 0.1 from an empty bar, the
            // early share is 0.3, giving 0.3 and then 0.51; from 1.5 s on the share drops to 0.1.
            SetBar(LoadingRules.StepBar(bar, elapsedTime, dt));
            return;
        }
        // Cleared together with the subscription so the finishing steps below run once.
        loading = false;
        UIRuntime.Instance.Runtime.FrameUpdate -= Tick;
        bar = 1f;
        progressFill.SizeDelta = new Vector2(BarWidth, 0f);
        // Written directly because SetBar(1) would show 100%.
        progressPercent.Text = "99%";
        permission.OnProgress(bar);
        // The next screen opens while this one is still opaque. Moving this node to the end of its
        // siblings then keeps it drawn on top, so the fade reveals a screen that is already built.
        openNext();
        node.SetAsLastSibling();
        UIRuntime.Tweens.DOFade(canvasGroup, 0f, 0.5f).OnComplete(() =>
        {
            node.Destroy();
            destroyed();
        });
    }

    /// <summary>
    /// Keeps the field, the drawn width, the text and the permission step in agreement: 0.5 gives a
    /// fill 400 wide and 50%.
    /// </summary>
    private void SetBar(float value)
    {
        bar = value;
        progressFill.SizeDelta = new Vector2(BarWidth * value, 0f);
        progressPercent.Text = LoadingRules.Percent(value);
        permission.OnProgress(value);
    }

    /// <summary>The background covers the screen, turned for a landscape window.</summary>
    public void UpdateSize()
    {
        // A size change can be passed on after the node is gone; touching its children then must
        // be avoided.
        if (node.IsDestroyed) return;
        var canvas = UIRuntime.Canvas;
        var screen = canvas.ScreenSize;
        // The scale uses the longer and shorter sides, so it is the same in both orientations and
        // the rotation below does the turning. For 1080 by 2400 the ratio is 2.22, above 16:9, and
        // the scale is 2400 / 1920 = 1.25.
        var s = LoadingRules.BackgroundScale(screen.X, screen.Y);
        backgroundTrans.LocalRotation = canvas.IsLandscape ? 90f : 0f;
        backgroundTrans.LocalScale = new Vector2(s, s);
        // The words keep their order but close up to fit the low landscape canvas.
        var land = canvas.IsLandscape;
        band.SizeDelta = land ? new Vector2(1500f, 560f) : new Vector2(1080f, 700f);
        band.AnchoredPosition = new Vector2(0f, land ? 130f : 250f);
        logo.Node.AnchoredPosition = new Vector2(0f, land ? 390f : 520f);
        // The slogan box takes the height its text needs and the author line follows below it.
        var measurer = canvas.TextMeasurer;
        // Height of the text wrapped at the label's present width, with a floor of 80 so a short
        // slogan keeps some room.
        var sloganHeight = Math.Max(80f, sloganText.GetPreferredSize(measurer, wrapAtWidth: true).Y);
        var authorHeight = Math.Max(60f, authorText.GetPreferredSize(measurer, wrapAtWidth: true).Y);
        var sloganY = land ? 130f : 150f;
        sloganText.Node.SizeDelta = new Vector2(sloganText.Node.SizeDelta.X, sloganHeight);
        sloganText.Node.AnchoredPosition = new Vector2(0f, sloganY);
        authorText.Node.SizeDelta = new Vector2(authorText.Node.SizeDelta.X, authorHeight);
        // Goes down half the slogan's height, a gap of 50, then half the author's own height. In
        // portrait, with heights 200 and 60, that is 150 - 100 - 50 - 30 = -30.
        authorText.Node.AnchoredPosition = new Vector2(0f, sloganY - sloganHeight / 2f - 50f - authorHeight / 2f);
        progressBar.AnchoredPosition = new Vector2(0f, land ? -330f : -560f);
        progressPercent.Node.AnchoredPosition = new Vector2(0f, land ? -410f : -640f);
    }
}
