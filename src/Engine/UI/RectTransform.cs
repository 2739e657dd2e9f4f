using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A transform with a layout rectangle placed relative to the parent's rectangle: anchors (as
/// fractions of the parent's rectangle), a pivot (a fraction of the own rectangle), a size delta
/// (the size beyond what the anchors span) and an anchored position (the pivot's offset from the
/// anchor point). The rectangle is resolved from the parent's whenever it is read, so reads after
/// a change are always current; the layout phase resolves every canvas before drawing.
/// <para>
/// The local position stays the source of truth for the object's place, so tweens of the local
/// position move a rect transform like any other; when the parent's rectangle changes, the local
/// position moves with the anchor point, which keeps the anchored position.
/// </para>
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _size = new(100, 100);
    private Vector2 _anchorReference;
    private RectTransform? _resolvedParent;
    private int _seenParentVersion = -1;
    private bool _dirty = true;
    private Vector2 _rootSize;

    /// <summary>Changes whenever the size of the rectangle or its pivot changes; children resolve again then.</summary>
    public int RectVersion { get; private set; }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(value, _anchorMax);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, value);
    }

    /// <summary>The point the rectangle is placed, scaled and rotated about, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
            {
                return;
            }

            Resolve();
            var anchored = AnchoredPosition;
            _pivot = value;
            _dirty = true;
            Resolve();
            AnchoredPosition = anchored;
            RectVersion++;
        }
    }

    /// <summary>Size of the rectangle minus the part the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
            {
                return;
            }

            Resolve();
            var anchored = AnchoredPosition;
            _sizeDelta = value;
            _dirty = true;
            Resolve();
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            var local = LocalPosition;
            return new Vector2(local.X - _anchorReference.X, local.Y - _anchorReference.Y);
        }
        set
        {
            Resolve();
            var z = LocalPosition.Z;
            var target = new Vector3(_anchorReference.X + value.X, _anchorReference.Y + value.Y, z);
            if (LocalPosition != target)
            {
                LocalPosition = target;
            }
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            var anchored = AnchoredPosition;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = anchored + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            var anchored = AnchoredPosition;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = anchored + offset * _pivot;
        }
    }

    /// <summary>The rectangle in local space: its origin is at the pivot.</summary>
    public RectangleF Rect
    {
        get
        {
            Resolve();
            return new RectangleF(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        }
    }

    /// <summary>Sets both anchors at once (one resolve).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (_anchorMin == min && _anchorMax == max)
        {
            return;
        }

        Resolve();
        var anchored = AnchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        _dirty = true;
        Resolve();
        AnchoredPosition = anchored;
    }

    /// <summary>Stretches the rectangle over the whole parent rectangle (anchors 0..1, no offsets).</summary>
    public void StretchToParent()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width or height so the rectangle has that size along the axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>
    /// The four corners of the rectangle in world space: bottom-left, top-left, top-right,
    /// bottom-right (written into <paramref name="corners"/>, which needs room for four).
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var rect = Rect;
        var world = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), world);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), world);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), world);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), world);
    }

    /// <summary>The four world corners as a new array (bottom-left, top-left, top-right, bottom-right).</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Whether a screen-space point (already converted to world) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Vector2.Transform(world, WorldToLocal2D());
        return Rect.Contains(local);
    }

    /// <summary>
    /// Brings the rectangle up to date with the parent's. Called by every read; the layout phase
    /// calls it for every rect transform under a canvas, so local positions are current when drawn.
    /// </summary>
    public void Resolve()
    {
        var parent = Parent as RectTransform;
        Vector2 parentSize;
        Vector2 parentMin;
        if (parent is not null)
        {
            parent.Resolve();
            if (!_dirty && parent == _resolvedParent && parent.RectVersion == _seenParentVersion)
            {
                return;
            }

            parentSize = parent._size;
            parentMin = -parent._pivot * parent._size;
            _seenParentVersion = parent.RectVersion;
        }
        else
        {
            if (!_dirty && _resolvedParent is null && _seenParentVersion == 0)
            {
                return;
            }

            // A root has no rectangle to anchor to; a canvas sizes it through SetRootSize.
            parentSize = _rootSize;
            parentMin = Vector2.Zero;
            _seenParentVersion = 0;
        }

        var oldReference = _anchorReference;
        var oldSize = _size;
        _resolvedParent = parent;
        _dirty = false;

        _size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var anchorMin = parentMin + parentSize * _anchorMin;
        var anchorMax = parentMin + parentSize * _anchorMax;
        _anchorReference = parent is null
            ? Vector2.Zero
            : anchorMin + (anchorMax - anchorMin) * _pivot;

        // The local position moves with the anchor point, so the anchored position is kept across
        // parent resizes and re-parenting alike.
        if (_anchorReference != oldReference)
        {
            var local = LocalPosition;
            LocalPosition = new Vector3(local.X + _anchorReference.X - oldReference.X, local.Y + _anchorReference.Y - oldReference.Y, local.Z);
        }

        if (_size != oldSize)
        {
            RectVersion++;
        }
    }

    /// <summary>Sets the size a root rect transform anchors to (its canvas's screen size).</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (_rootSize == size)
        {
            return;
        }

        _rootSize = size;
        _dirty = true;
    }

    /// <summary>World to local for points in the plane z = 0.</summary>
    internal Matrix3x2 WorldToLocal2D()
    {
        var m = LocalToWorld;
        var affine = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return Matrix3x2.Invert(affine, out var inverse) ? inverse : Matrix3x2.Identity;
    }

    private Vector2 ParentSize()
    {
        if (Parent is RectTransform parent)
        {
            parent.Resolve();
            return parent._size;
        }

        return _rootSize;
    }
}
