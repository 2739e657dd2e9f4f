/*
 * Plays a pointer drag through the event system onto a carousel whose cells are buttons, to prove
 * that scrolling wins over clicking. The pointer input moves the scroller, the scroller's value
 * event repositions the view, and the view places its cells, which are found again by raycast.
 * Cells take their item's text as object name, so a raycast hit tells which item is there.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.UI;
using Engine.UI.Carousel;

namespace Engine.Tests.Carousel;

public sealed class CarouselDragTests
{
    private sealed class ButtonCell : CarouselCell<string, StripContext>
    {
        public override void UpdateContent(string item) => GameObject.Name = item;

        /// <summary>
        /// Maps view position 0 to 1 onto -500 to 500 px, so 0.5 is the centre. At an interval of
        /// 0.25 the 200 px cells stand 250 px apart.
        /// </summary>
        public override void UpdatePosition(float position) =>
            ((RectTransform)Transform).AnchoredPosition = new Vector2(1000 * position - 500, 0);
    }

    private sealed class ButtonStrip : CarouselView<string, StripContext>
    {
        public Scroller Scroller { get; set; } = null!;

        public int Clicks { get; set; }

        protected override Func<Transform, GameObject> CellTemplate => parent =>
        {
            var image = UITestScene.Image("cell", parent, new Vector2(200, 200));
            image.GameObject.AddComponent<Button>().OnClick.AddListener(() => Clicks++);
            image.GameObject.AddComponent<ButtonCell>();
            return image.GameObject;
        };

        protected override void Initialize()
        {
            base.Initialize();
            Scroller.OnValueChanged(UpdatePosition);
        }
    }

    [Fact]
    public void DragStartingOnACellsButton_ScrollsAndSnapsWithoutClicking()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var strip = UITestScene.Image("strip", canvas.Transform, new Vector2(1000, 200));
        strip.Color = strip.Color.WithAlpha(0); // an invisible hit area for the drag
        var scroller = strip.GameObject.AddComponent<Scroller>();
        scroller.TotalCount = 10;
        scroller.ScrollSensitivity = 4; // a drag across the strip moves four cells, as they stand 0.25 apart
        var view = strip.GameObject.AddComponent<ButtonStrip>();
        // Initialize subscribes to this scroller, so it has to be set before the view initializes.
        view.Scroller = scroller;
        view.CellInterval = 0.25f;
        var items = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            items.Add($"item{i}");
        }

        view.UpdateContents(items);
        scene.Step();

        var centre = new Vector2(640, 360);
        Assert.Equal("item0", EventSystem.Of(scene.Runtime).Raycast(centre).GameObject?.Name);

        scene.Step(down: true, position: centre);
        for (var i = 1; i <= 10; i++)
        {
            scene.Step(down: true, position: centre - new Vector2(40 * i, 0));
        }

        // Holding the pointer still lets the drag's speed fade, so the release snaps to the
        // nearest cell instead of being carried on.
        scene.Step(30, down: true, position: centre - new Vector2(400, 0));
        scene.Step(down: false, position: centre - new Vector2(400, 0));
        scene.Step(60);

        Assert.Equal(2f, scroller.Position); // 400 px of 1000 x 4 = 1.6 cells, snapped
        // The row moved along with the pointer, 1.6 cells of 250 px, so the release is still over
        // the button first pressed. Only the drag keeps it from counting as a click.
        Assert.Equal(0, view.Clicks);
        Assert.Equal("item2", EventSystem.Of(scene.Runtime).Raycast(centre).GameObject?.Name);
    }
}
