using System.Numerics;

namespace Tessel.Engine.Scene;

/// <summary>
/// The rectangle transform. Local and world space have y pointing up (a positive y moves up);
/// anchors and pivot are in 0..1 of the parent's rectangle and of the node's own rectangle,
/// (0,0) being the bottom-left corner. The node's local origin is its pivot.
/// </summary>
public partial class Node
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    private bool dirty = true;
    private Rect rect;
    private Vector2 localPosition;
    private Matrix3x2 localMatrix = Matrix3x2.Identity;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private Matrix3x2 worldToLocal = Matrix3x2.Identity;
    private bool invertible = true;

    /// <summary>Lower-left anchor in the parent's rectangle (0..1).</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetField(ref anchorMin, value); }

    /// <summary>Upper-right anchor in the parent's rectangle (0..1).</summary>
    public Vector2 AnchorMax { get => anchorMax; set => SetField(ref anchorMax, value); }

    /// <summary>The point of the node's own rectangle that is positioned, scaled and rotated about (0..1).</summary>
    public Vector2 Pivot { get => pivot; set => SetField(ref pivot, value); }

    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => SetField(ref anchoredPosition, value); }

    /// <summary>Size added to the span between the anchors (equals the size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => SetField(ref sizeDelta, value); }

    /// <summary>Scale about the pivot.</summary>
    public Vector2 LocalScale { get => localScale; set => SetField(ref localScale, value); }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => SetField(ref localRotation, value); }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Anchors to the parent's corners with no margin: the node fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            Ensure();
            return rect;
        }
    }

    /// <summary>The rectangle's size.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>
    /// Sets the size without moving the anchors (for anchors that meet this is <see cref="SizeDelta"/>).
    /// </summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = parent?.Rect.Size ?? Vector2.Zero;
        SizeDelta = size - parentSize * (anchorMax - anchorMin);
    }

    /// <summary>Sets the width only.</summary>
    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    /// <summary>Sets the height only.</summary>
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>The pivot's position in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Ensure();
            return localPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>Local space to the parent's local space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Ensure();
            return localMatrix;
        }
    }

    /// <summary>Local space to world (canvas) space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Ensure();
            return localToWorld;
        }
    }

    /// <summary>World space to local space (identity-free zero matrix when the node is scaled to nothing).</summary>
    public Matrix3x2 WorldToLocal
    {
        get
        {
            Ensure();
            return worldToLocal;
        }
    }

    /// <summary>False when the node is scaled to zero and no point maps back into it.</summary>
    public bool IsInvertible
    {
        get
        {
            Ensure();
            return invertible;
        }
    }

    /// <summary>The pivot's position in world (canvas) space.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set
        {
            var target = value;
            if (parent != null)
            {
                if (!parent.IsInvertible) return;
                target = Vector2.Transform(value, parent.WorldToLocal);
            }
            LocalPosition = target;
        }
    }

    /// <summary>Rotation in world space, degrees (sum of the ancestors' rotations).</summary>
    public float WorldRotation
    {
        get
        {
            var r = 0f;
            for (var n = this; n != null; n = n.parent) r += n.localRotation;
            return r;
        }
    }

    /// <summary>Scale in world space (product of the ancestors' scales, ignoring skew).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = Vector2.One;
            for (var n = this; n != null; n = n.parent) s *= n.localScale;
            return s;
        }
    }

    /// <summary>A local point in world space.</summary>
    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector2 WorldToLocalPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>The centre of the rectangle in world space.</summary>
    public Vector2 WorldCenter => LocalToWorldPoint(Rect.Center);

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>True when a world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => IsInvertible && Rect.Contains(WorldToLocalPoint(world));

    // Non-finite values (a division by zero upstream) are ignored: one would poison every matrix
    // below this node.
    private void SetField(ref Vector2 field, Vector2 value)
    {
        if (field == value || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
        field = value;
        MarkDirty();
    }

    private void SetField(ref float field, float value)
    {
        if (field == value || !float.IsFinite(value)) return;
        field = value;
        MarkDirty();
    }

    /// <summary>Marks this subtree for recomputation. A dirty node's descendants are always dirty.</summary>
    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Ensure()
    {
        if (!dirty) return;
        var parentRect = default(Rect);
        var parentToWorld = Matrix3x2.Identity;
        if (parent != null)
        {
            parentRect = parent.Rect;
            parentToWorld = parent.localToWorld;
        }
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var newRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var anchorRef = anchorMin + (anchorMax - anchorMin) * pivot;
        localPosition = parentRect.Min + parentRect.Size * anchorRef + anchoredPosition;
        localMatrix = Matrix3x2.CreateScale(localScale)
            * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition);
        localToWorld = localMatrix * parentToWorld;
        invertible = Matrix3x2.Invert(localToWorld, out worldToLocal);
        if (!invertible) worldToLocal = default;
        var sizeChanged = newRect.Size != rect.Size;
        rect = newRect;
        dirty = false;
        if (sizeChanged)
        {
            for (var i = 0; i < components.Count; i++) components[i].InvokeRectChanged();
        }
    }
}
