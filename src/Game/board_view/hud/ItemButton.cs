/*
 * Builds an item button from nodes and handles its presses. Create makes the node tree and fills
 * the component fields, then calls Init, which picks the picture or a plain plate with the name
 * and shows the count. A click passes through the base class for sound, vibration and the event,
 * and then ends in an undo, a toast, a popup or the use of an item. The count is read from
 * DataManager each time it is needed, so UpdateCnt has to be called after it changes.
 */
using System.Numerics;
using Data;
using Managers;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>One of the three item buttons (Shuffle, Hint, Undo) with its count badge.</summary>
public sealed class ItemButton : InteractiveArea
{
    public Image iconBtn = null!;
    public Label iconText = null!;
    public Node cntBg = null!;
    public Label cnt = null!;
    public Constants.ItemType itemType;
    /// <summary>
    /// These three colours are multiplied into the base colours of the plate and text, so white
    /// means unchanged.
    /// </summary>
    public static readonly Color disableColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color downColor = new(0.75f, 0.75f, 0.75f, 1f);
    public static readonly Color upColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Affects the look only: the click handler does not read it, so a dimmed button can still be
    /// pressed.
    /// </summary>
    public bool isDisable;
    /// <summary>
    /// When false, a Shuffle or Hint click still sounds but ends in the "no more moves" toast.
    /// </summary>
    public bool canUseItem = true;

    /// <summary>Builds the button under <paramref name="parent"/>.</summary>
    public static ItemButton Create(Node parent, Constants.ItemType type)
    {
        var node = new Node(type + "Btn");
        parent.AddChild(node);
        node.SizeDelta = new Vector2(300f, 230f);
        var touch = node.AddComponent<HitArea>();
        _ = touch;
        var button = node.AddComponent<ItemButton>();
        var icon = new Node("icon");
        node.AddChild(icon);
        icon.SizeDelta = new Vector2(190f, 190f);
        var shape = new Node("plate");
        icon.AddChild(shape);
        shape.Stretch();
        var plate = shape.AddComponent<Shape>();
        plate.CornerRadius = 48f;
        plate.Color = Color.FromHex("#2f6f5e");
        plate.BorderWidth = 6f;
        plate.BorderColor = Color.FromHex("#f3e6c4");
        // The drawn parts take no raycasts, so that presses are left to the button's own 300 by
        // 230 area.
        plate.RaycastTarget = false;
        var picture = new Node("picture");
        icon.AddChild(picture);
        picture.Stretch();
        button.iconBtn = picture.AddComponent<Image>();
        button.iconBtn.RaycastTarget = false;
        button.iconBtn.PreserveAspect = true;
        var text = new Node("name");
        icon.AddChild(text);
        text.Stretch();
        button.iconText = text.AddComponent<Label>();
        button.iconText.Text = type.ToString();
        button.iconText.FontName = "Lato-Black";
        button.iconText.FontSize = 46f;
        button.iconText.Alignment = Tessel.Engine.Text.TextAlignment.Center;
        button.iconText.Color = Color.FromHex("#fff8e6");
        button.iconText.RaycastTarget = false;
        var badge = new Node("cntBg");
        node.AddChild(badge);
        badge.SizeDelta = new Vector2(87f, 70f);
        badge.AnchoredPosition = new Vector2(80f, 80f);
        var badgeShape = badge.AddComponent<Shape>();
        // Half the badge's height of 70, which gives round ends that stay round as UpdateCnt
        // widens it.
        badgeShape.CornerRadius = 35f;
        badgeShape.Color = Color.FromHex("#c8372d");
        badgeShape.RaycastTarget = false;
        button.cntBg = badge;
        var count = new Node("cnt");
        badge.AddChild(count);
        count.Stretch();
        button.cnt = count.AddComponent<Label>();
        button.cnt.FontName = "Lato-Black";
        button.cnt.FontSize = 44f;
        button.cnt.Alignment = Tessel.Engine.Text.TextAlignment.Center;
        button.cnt.RaycastTarget = false;
        // Comes last because Init uses the icon, text and badge fields assigned above.
        button.Init(type);
        return button;
    }

    public void Init(Constants.ItemType type)
    {
        itemType = type;
        canUseItem = true;
        var art = UIRuntime.Assets.LoadAtlas("Atlas/Game");
        // A missing atlas and a missing sprite both give null, and the plate and name then stand
        // in for the picture.
        var sprite = art?.GetSprite(type switch
        {
            Constants.ItemType.Hint => "btn_hint",
            Constants.ItemType.Shuffle => "btn_shuffle",
            _ => "btn_undo",
        });
        iconBtn.Sprite = sprite;
        iconBtn.Color = sprite == null ? Color.Clear : upColor;
        iconText.Node.SetActive(sprite == null);
        iconBtn.Node.Parent!.FindDescendant("plate")!.SetActive(sprite == null);
        cntBg.SetActive(type != Constants.ItemType.Undo);
        UpdateCnt();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        // Checked here as well as in the base method, whose early return would not stop the code
        // below.
        if (!interactive) return;
        base.OnPointerClick(eventData);
        var manager = MahjongGameManager.Instance;
        // Undo has no count and ignores canUseItem, so it leaves before those checks.
        if (itemType == Constants.ItemType.Undo)
        {
            manager.UseUndo();
            return;
        }
        if (!canUseItem)
        {
            GameSeams.Instance.Toasts.Show(HudTexts.NoMoreMoves);
            return;
        }
        // With none left, the click offers the matching free-item popup and uses nothing.
        if (DataManager.Instance.GetItemCnt(itemType) <= 0)
        {
            GameSeams.Instance.Scene.ShowPopup(itemType == Constants.ItemType.Shuffle ? Constants.PopUpType.FreeShuffle : Constants.PopUpType.FreeHint);
            return;
        }
        manager.UseItem(itemType);
        UpdateCnt();
    }

    public override void OnPointerDownUI()
    {
        if (isDisable) return;
        Tint(downColor);
        UIRuntime.Tweens.DOScale(Node, 0.98f, 0.1f).SetEase(Ease.InSine);
    }

    public override void OnPointerUpUI()
    {
        // A disabled button keeps its grey tint, but the scale still returns to 1 in case it was
        // disabled while held.
        if (!isDisable) Tint(upColor);
        UIRuntime.Tweens.DOScale(Node, 1f, 0.1f).SetEase(Ease.OutSine);
    }

    private void Tint(Color color)
    {
        // Without a sprite the image must keep the clear colour set by Init, so it is not tinted.
        if (iconBtn.Sprite != null) iconBtn.Color = color;
        var plate = iconBtn.Node.Parent!.GetComponentInChildren<Shape>();
        // The tint is applied to the base colour, not the current one, so repeated presses do not
        // darken it further; this value and the text colour below must match those in Create.
        if (plate != null && plate.Node.ActiveSelf) plate.Color = Color.FromHex("#2f6f5e") * color;
        iconText.Color = Color.FromHex("#fff8e6") * color;
    }

    /// <summary>The count badge: "+" with none left, the number, or "99+".</summary>
    public void UpdateCnt()
    {
        if (itemType == Constants.ItemType.Undo) return;
        var count = DataManager.Instance.GetItemCnt(itemType);
        cnt.Text = HudTexts.ItemCount(count);
        // Measured after the text is set, since the badge follows the new text: a width of 60
        // gives 102, and a width of 40 gives the minimum of 87.
        var textWidth = cnt.GetPreferredSize(UIRuntime.Canvas.TextMeasurer).X;
        cntBg.SizeDelta = cntBg.SizeDelta with { X = HudTexts.ItemBadgeWidth(count, textWidth, 1f) };
    }

    public void SetDisableColor(bool value)
    {
        isDisable = value;
        Tint(value ? disableColor : upColor);
    }

    public void SetCanUse(bool value) => canUseItem = value;
}
