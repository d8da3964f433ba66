using System.Numerics;

namespace Mahjong;

// The view operations a drawn tile overrides. Here they keep only the logical flags, which is
// all a board without pictures needs.
public partial class MahjongStoneController
{
    /// <summary>The tile's position in the world (the drawn board places it).</summary>
    public virtual Vector3 WorldPosition => Vector3.Zero;

    /// <summary>Places the tile and prepares its pictures after <see cref="Init"/>.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Releases pictures and effects when the tile goes back to its pool.</summary>
    protected virtual void OnReset()
    {
    }

    /// <summary>Finishes running animations and puts the picture back in place.</summary>
    protected virtual void CompleteAnimations()
    {
    }

    /// <summary>Refreshes shadow, glow and auto-match marker after a removal or a return.</summary>
    protected virtual void OnRemoveChanged()
    {
    }

    /// <summary>Chooses the pictures from the tile's face and types.</summary>
    public virtual void UpdateSprite()
    {
    }

    /// <summary>Face-down tiles: show the face (true) or the back.</summary>
    public virtual void UpdateMatchBackSprite(bool active)
    {
    }

    /// <summary>Flips a face-down tile open or closed; every tile records the state.</summary>
    public virtual void PlayMatchBackAnim(bool selected, bool isAnim)
    {
        isFliped = selected;
    }

    /// <summary>Tints the tile by its free or locked state.</summary>
    public virtual void UpdateColor(bool isAnim)
    {
    }

    /// <summary>Shows or releases the glow for selection and hint.</summary>
    public virtual void ShowEffect(bool isSelect, bool isHintShown)
    {
    }

    /// <summary>The player's selection.</summary>
    public virtual void Select(bool selected)
    {
        isSelected = selected;
        if (IsFaceDown) PlayMatchBackAnim(selected || isHint, true);
    }

    /// <summary>The controller's selection change, without the slide.</summary>
    public virtual void SetSelect(bool value, bool isShuffle)
    {
        isSelected = value;
    }

    /// <summary>Marks or unmarks the tile as part of a hint.</summary>
    public virtual void Hint(bool value)
    {
        isHint = value;
        if (IsFaceDown) PlayMatchBackAnim(value || isSelected, true);
        ShowEffect(isSelected, isHint);
    }

    /// <summary>The blocked-tile shake.</summary>
    public virtual void Shake()
    {
    }

    /// <summary>Shows or hides the tile's shadows.</summary>
    public virtual void SetShadowActive(bool isActive, bool isAll)
    {
    }

    public virtual void ShowAutoMerge()
    {
    }

    public virtual void ResetAutoMerge()
    {
    }
}
