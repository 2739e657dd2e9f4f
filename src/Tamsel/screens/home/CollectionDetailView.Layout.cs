/*
 * Builds the detail screen's object tree and hands the view the references its paging code works
 * on. The clipped window holds the swipe area and both panels; the arrows are built after it as a
 * sibling, so its mask does not cut them. No character data is set here: OnPreShow fills the first
 * panel and decides which of the two is shown.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class CollectionDetailView
{
    /// <summary>Two pages in a clipped window between the paging arrows, a swipe area over them, header and back button.</summary>
    public static CollectionDetailView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(CollectionDetailView), parent);
        var view = root.GameObject.AddComponent<CollectionDetailView>();
        view._headerTitle = header;

        var window = UIBuild.Fill("Pages", safe);
        window.OffsetMin = new Vector2(0, 110);
        window.OffsetMax = new Vector2(0, -118);
        // Cuts both panels to the window, so the one waiting or leaving at the side during a slide
        // does not draw past the window's edges.
        window.GameObject.AddComponent<RectMask2D>();
        var swipe = UIBuild.Fill("Swipe", window);
        view._swipeAction = swipe.GameObject.AddComponent<SwipeAction>();
        view._swipeAction.Bind(SwipeAction.ScrollDirection.Horizontal);
        view._panel1 = CollectionDetailPanel.Build("Panel1", window);
        view._panel2 = CollectionDetailPanel.Build("Panel2", window);

        var arrows = UIBuild.Fill("Arrows", safe);
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = UIBuild.ArrowButton("LeftArrow", arrows, "UI/arrow_left", new Vector2(-590, 0), new Vector2(64, 80));
        view._arrows._rightArrow = UIBuild.ArrowButton("RightArrow", arrows, "UI/arrow_right", new Vector2(590, 0), new Vector2(64, 80));
        return view;
    }
}
