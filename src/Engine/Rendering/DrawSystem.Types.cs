/*
 * Supplies the private bookkeeping types DrawSystem flattens the scene into: a canvas becomes a
 * CanvasUnit of begin, graphic and end entries, and a sprite or canvas becomes one sortable
 * RenderItem.
 */
using Engine.Graphics;
using Engine.UI;

namespace Engine.Rendering;

public sealed partial class DrawSystem
{
    private enum UIEntryKind
    {
        Graphic,
        /// <summary>
        /// Walk closes a scope with Kind + 1, so each End must directly follow its Begin.
        /// </summary>
        GroupBegin,
        GroupEnd,
        ClipBegin,
        ClipEnd,
        StencilBegin,
        StencilEnd,
    }

    private readonly record struct UIEntry(UIEntryKind Kind, Component Component);

    private readonly record struct ClipState(bool HasClip, RectangleF Rect);

    private sealed class CanvasUnit
    {
        public Canvas Canvas { get; set; } = null!;

        public List<UIEntry> Entries { get; } = new();
    }

    private struct RenderItem
    {
        public SpriteRenderer? Sprite;
        public bool InOverlayCanvas;
        /// <summary>
        /// Index into _units, meaningful only when Sprite is null.
        /// </summary>
        public int Unit;
        public int Tree;
        public bool Overlay;
        public int Layer;
        public int Order;
    }

    private static class RenderItemOrder
    {
        // A cached delegate: sorting with an IComparer would allocate one on every sort.
        public static readonly Comparison<RenderItem> Comparison = Compare;

        public static int Compare(RenderItem x, RenderItem y)
        {
            if (x.Overlay != y.Overlay)
            {
                return x.Overlay ? 1 : -1;
            }

            if (x.Layer != y.Layer)
            {
                return x.Layer.CompareTo(y.Layer);
            }

            if (x.Order != y.Order)
            {
                return x.Order.CompareTo(y.Order);
            }

            // Tree numbers are unique within a walk, so distinct items never tie and the unstable
            // sort stays deterministic.
            return x.Tree.CompareTo(y.Tree);
        }
    }
}
