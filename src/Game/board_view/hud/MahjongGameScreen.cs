using System.Numerics;
using Data;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>
/// The drawn game screen: the top panel, the board panel with the board and the item panel,
/// laid out for portrait or landscape, with the layers for effects, the tutorial cover and
/// popups. The game's logic stays in <see cref="MahjongGameManager"/> and its controller.
/// </summary>
public sealed partial class MahjongGameScreen
{
    public readonly Node root;
    public readonly CanvasGroup canvasGroup;
    public readonly Node background;
    public readonly Node mahjongPanelRect;
    public readonly Node topContent;
    public readonly Node bottomContent;
    public readonly Node effectContent;
    public readonly Node cover;
    public readonly Image coverImage;
    public readonly Node popupLayer;
    public readonly TopPanelController topPanelController;
    public readonly BottomPanelController bottomPanelController;
    public readonly ComboEffect comboEffect;
    public readonly MahjongBoardView mahjongBoard;
    public float topSafeH = 32f;
    private bool adaptation = true;
    private bool layoutMissed;
    private bool inputGate;
    private int blockCount;

    /// <summary>Raised after every layout change (orientation or size).</summary>
    public event Action? LayoutChanged;

    /// <summary>Portrait container heights and landscape column widths of the two panels.</summary>
    public const float TopHeight = 260f;
    public const float BottomHeight = 300f;
    public const float TopWidth = 300f;
    public const float BottomWidth = 280f;

    /// <summary>Landscape column heights: as tall as what they hold, so no long empty plate stands beside the board.</summary>
    public const float TopColumnHeight = 1000f;
    public const float BottomColumnHeight = 860f;

    private bool guideBand;

    public MahjongGameScreen(Node parent, MahjongBoardView board)
    {
        mahjongBoard = board;
        root = Ui.Stretched(parent, "MahjongGameUI");
        root.Tag = this;
        canvasGroup = root.AddComponent<CanvasGroup>();
        background = Ui.Stretched(root, "background");
        backgroundFill = Ui.Fill(background, Color.FromHex("#24463c"));
        backgroundImage = Ui.Child(background, "picture", new Vector2(1080f, 1920f)).AddComponent<Image>();
        backgroundImage.RaycastTarget = false;
        UpdateBackground();
        mahjongPanelRect = Ui.Child(root, "mahjongPanel", new Vector2(1080f, 1200f));
        board.screen = this;
        mahjongPanelRect.AddChild(board.node);
        board.node.Stretch();
        topContent = Ui.Child(root, "topContent", new Vector2(1080f, TopHeight));
        PanelPlate(topContent, "pic_top_bg");
        topPanelController = new TopPanelController(topContent);
        bottomContent = Ui.Child(root, "bottomContent", new Vector2(1080f, BottomHeight));
        PanelPlate(bottomContent, "pic_bottom_bg");
        bottomPanelController = new BottomPanelController(bottomContent);
        comboEffect = new ComboEffect(mahjongPanelRect);
        effectContent = Ui.Stretched(root, "effectContent");
        effectContent.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        cover = Ui.Stretched(root, "cover");
        coverImage = cover.AddComponent<Image>();
        coverImage.Color = new Color(0f, 0f, 0f, 0.7f);
        cover.SetActive(false);
        popupLayer = Ui.Stretched(parent, "popups");
        root.AddChild(board.PoolHolder);
        var hover = Ui.Child(root, "hover", Vector2.One);
        hoverHighlight = hover;
        BuildHover();
        topPanelController.backButton.onClick += GoBack;
        UpdateSize();
    }

    public bool IsLandscape => UIRuntime.Canvas.IsLandscape;

    private readonly Image backgroundImage;
    private readonly Shape backgroundFill;

    /// <summary>Shows the player's background picture (the first one when the chosen one is missing).</summary>
    public void UpdateBackground()
    {
        var assets = UIRuntime.Assets;
        var index = global::Data.DataManager.Instance.CurrentBackIndex;
        var sprite = assets.LoadSprite("Textures/bg_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (sprite.IsEmpty) sprite = assets.LoadSprite("Textures/bg_0");
        backgroundImage.Sprite = sprite;
        // The picture covers the whole screen; the plain colour only stands in when it is missing,
        // so a software renderer does not fill the screen twice a frame.
        backgroundImage.Enabled = !sprite.IsEmpty;
        backgroundFill.Enabled = sprite.IsEmpty;
    }

    private static void PanelPlate(Node parent, string spriteName)
    {
        var plate = Ui.Stretched(parent, "plate");
        var sprite = UIRuntime.Assets.LoadAtlas("Atlas/Game")?.GetSprite(spriteName);
        if (sprite == null)
        {
            Ui.Fill(plate, Ui.Panel with { A = 0.75f });
            return;
        }
        var image = plate.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        // The score reads white (gold in a combo): the plate is darkened so both stand out.
        image.Color = new Color(0.2f, 0.36f, 0.31f, 1f);
    }

    /// <summary>The sibling index the cover keeps in the screen.</summary>
    public int CoverIndex => effectContent.GetSiblingIndex() + 1;

    /// <summary>Puts the board panel back behind the panels after the tutorial cover.</summary>
    public void RestorePanelOrder() => mahjongPanelRect.SetSiblingIndex(background.GetSiblingIndex() + 1);

    /// <summary>Opens or closes the screen to touches (the board's input gate).</summary>
    public void SetInputGate(bool value)
    {
        inputGate = value;
        canvasGroup.BlocksRaycasts = value && blockCount == 0;
    }

    /// <summary>Blocks all input while a banner plays, counted so nested blocks unblock in order.</summary>
    public void BlockInput(bool block)
    {
        blockCount = Math.Max(0, blockCount + (block ? 1 : -1));
        canvasGroup.BlocksRaycasts = inputGate && blockCount == 0;
    }

    public bool InputGateOpen => inputGate;

    /// <summary>Puts the item panel behind the board (the first-game tutorial) or back in front.</summary>
    public void SetBottomBehindBoard(bool behind)
    {
        if (behind) bottomContent.SetSiblingIndex(mahjongPanelRect.GetSiblingIndex());
        else bottomContent.SetSiblingIndex(topContent.GetSiblingIndex() + 1);
        bottomPanelController.SetTouchable(!behind);
    }

    /// <summary>Top and bottom panels react to touches (false while a tile is dragged).</summary>
    public void SetPanelsTouchable(bool value)
    {
        topPanelController.SetTouchable(value);
        bottomPanelController.SetTouchable(value);
    }

    /// <summary>Turns the orientation layout on or off while a banner must not move.</summary>
    public void SetAdaptation(bool value)
    {
        adaptation = value;
        // Only a size change that came while adaptation was off is caught up: refitting completes
        // every running tween, which would cut short the animations still playing.
        if (value && layoutMissed) UpdateSize();
    }

    /// <summary>Lays the screen out for the canvas's current size and orientation.</summary>
    public void UpdateSize()
    {
        if (!adaptation)
        {
            layoutMissed = true;
            return;
        }
        layoutMissed = false;
        var size = UIRuntime.Canvas.CanvasSize;
        var landscape = IsLandscape;
        if (landscape)
        {
            topContent.AnchorMin = topContent.AnchorMax = new Vector2(0f, 0.5f);
            topContent.Pivot = new Vector2(0f, 0.5f);
            topContent.SizeDelta = new Vector2(TopWidth, Math.Min(size.Y - 2f * GameScreenLayout.BoardMargin, TopColumnHeight));
            topContent.AnchoredPosition = new Vector2(topSafeH, 0f);
            bottomContent.AnchorMin = bottomContent.AnchorMax = new Vector2(1f, 0.5f);
            bottomContent.Pivot = new Vector2(1f, 0.5f);
            bottomContent.SizeDelta = new Vector2(BottomWidth, Math.Min(size.Y - 2f * GameScreenLayout.BoardMargin, BottomColumnHeight));
            bottomContent.AnchoredPosition = Vector2.Zero;
            var (width, centerX) = GameScreenLayout.Landscape(size.X, topSafeH, TopWidth, BottomWidth);
            mahjongPanelRect.SizeDelta = new Vector2(width, size.Y);
            mahjongPanelRect.AnchoredPosition = new Vector2(centerX, 0f);
        }
        else
        {
            topContent.AnchorMin = topContent.AnchorMax = new Vector2(0.5f, 1f);
            topContent.Pivot = new Vector2(0.5f, 1f);
            topContent.SizeDelta = new Vector2(size.X, TopHeight);
            topContent.AnchoredPosition = new Vector2(0f, -topSafeH);
            bottomContent.AnchorMin = bottomContent.AnchorMax = new Vector2(0.5f, 0f);
            bottomContent.Pivot = new Vector2(0.5f, 0f);
            bottomContent.SizeDelta = new Vector2(size.X, BottomHeight);
            bottomContent.AnchoredPosition = Vector2.Zero;
            var (height, centerY) = GameScreenLayout.Portrait(size.Y, topSafeH, TopHeight, BottomHeight);
            mahjongPanelRect.SizeDelta = new Vector2(size.X, height);
            mahjongPanelRect.AnchoredPosition = new Vector2(0f, centerY);
        }
        if (backgroundImage.Sprite is { IsEmpty: false } bg)
        {
            var cover = Math.Max(size.X / bg.Width, size.Y / bg.Height);
            backgroundImage.Node.SizeDelta = new Vector2(bg.Width, bg.Height) * cover;
        }
        LayoutBoardArea();
        topPanelController.ResetLayout(landscape);
        bottomPanelController.ResetLayout(landscape, size.X);
        if (mahjongBoard.GameController != null && mahjongBoard.GameController.GameData != null) mahjongBoard.UpdateSize();
        LayoutChanged?.Invoke();
    }

    /// <summary>
    /// Keeps the bottom of the board panel free for the first-game tutorial's text (or gives it
    /// back to the board); the board is refitted by the caller.
    /// </summary>
    public void SetGuideBand(bool value)
    {
        guideBand = value;
        LayoutBoardArea();
    }

    /// <summary>The board's own rectangle: its panel less a margin, and less the tutorial band when it shows.</summary>
    private void LayoutBoardArea()
    {
        var m = GameScreenLayout.BoardMargin;
        var band = guideBand ? GameScreenLayout.GuideBand(IsLandscape) : m;
        mahjongBoard.node.SizeDelta = new Vector2(-2f * m, -(band + m));
        mahjongBoard.areaOffset = new Vector2(0f, (band - m) / 2f);
    }

    /// <summary>
    /// Enters the screen: the panels slide in from outside, then the board plays in. Leaving
    /// slides them out and shrinks the board.
    /// </summary>
    public void Show(bool active, bool isAnim)
    {
        var tm = UIRuntime.Tweens;
        root.SetActive(true);
        canvasGroup.Alpha = 1f;
        SetInputGate(false);
        var topHome = topContent.AnchoredPosition;
        var bottomHome = bottomContent.AnchoredPosition;
        if (active)
        {
            mahjongPanelRect.LocalScale = Vector2.One;
            if (!isAnim)
            {
                MahjongGameManager.Instance.GameController.ShowMahjong();
                return;
            }
            adaptation = false;
            var landscape = IsLandscape;
            topContent.AnchoredPosition = topHome + (landscape ? new Vector2(-400f, 0f) : new Vector2(0f, 400f));
            bottomContent.AnchoredPosition = bottomHome + (landscape ? new Vector2(400f, 0f) : new Vector2(0f, -400f));
            tm.DOAnchorPos(topContent, topHome, 0.25f).SetEase(Ease.InOutQuad);
            tm.DOAnchorPos(bottomContent, bottomHome, 0.25f).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                SetAdaptation(true);
                MahjongGameManager.Instance.GameController.ShowMahjong();
            });
            return;
        }
        bottomPanelController.SetBtnShiny(Constants.ItemType.Hint, false);
        if (!isAnim)
        {
            root.SetActive(false);
            return;
        }
        var land = IsLandscape;
        tm.DOAnchorPos(topContent, topHome + (land ? new Vector2(-400f, 0f) : new Vector2(0f, 400f)), 0.3f).SetEase(Ease.InOutQuad);
        tm.DOAnchorPos(bottomContent, bottomHome + (land ? new Vector2(400f, 0f) : new Vector2(0f, -400f)), 0.3f).SetEase(Ease.InOutQuad);
        tm.DOScale(mahjongPanelRect, 0.7f, 0.5f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            root.SetActive(false);
            topContent.AnchoredPosition = topHome;
            bottomContent.AnchoredPosition = bottomHome;
        });
        cover.SetActive(true);
        coverImage.Color = coverImage.Color with { A = 0f };
        tm.DOFade(coverImage, 0.25f, 0.5f).OnComplete(() => cover.SetActive(false));
    }

    /// <summary>
    /// The back button. The home screen does not exist yet, so going back leaves the board and
    /// comes straight back to the level in progress (the saved game resumes).
    /// </summary>
    public void GoBack()
    {
        var manager = MahjongGameManager.Instance;
        var controller = manager.GameController;
        manager.Hide();
        manager.NewGame(controller.GameType, controller.Level);
        Show(true, false);
    }
}
