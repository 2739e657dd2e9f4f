/*
 * Tests the pictures that widgets load for themselves: they must be given back when the widget is
 * destroyed, and digits that arrive late must still appear. Results are read from the catalogue's
 * reference counts, the asset manager's held count and the sprites shown.
 */
using Engine;
using Engine.Graphics;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.View.Widgets;

public sealed class WidgetPictureTests
{
    public static TheoryData<string, string, bool> Pictures => new()
    {
        { Dots.TEMPLATE_ADDRESS, "UI/dot_on", false },
        { Dots.TEMPLATE_ADDRESS, "UI/dot_on", true },
        { ItemIcon.TEMPLATE_ADDRESS, "UI/digit_7", false },
        { ItemIcon.TEMPLATE_ADDRESS, "UI/digit_7", true },
        { CharacterIcon.TEMPLATE_ADDRESS, "UI/panel", false },
        { CharacterIcon.TEMPLATE_ADDRESS, "UI/panel", true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void AWidgetsSwappedPicturesGoWithIt(string template, string picture, bool destroyWhileLoading)
    {
        using var scene = WidgetScene.Enter();
        var widget = scene.Instantiate<Component>(template).GameObject;
        if (!destroyWhileLoading)
        {
            scene.StepUntil(() => scene.Catalogue.ReferenceCount<Sprite>(picture) > 0);
            Assert.NotEqual(0, scene.Catalogue.ReferenceCount<Sprite>(picture));
        }

        // When destroyed while loading, the widget may be gone before its picture arrives, and the
        // picture must still be released or the counts below stay above zero.
        EngineObject.Destroy(widget);
        scene.Step(3);

        Assert.Equal(0, scene.Catalogue.ReferenceCount<Sprite>(picture));
        Assert.Equal(0, scene.Manager.heldCount);
    }

    [Fact]
    public void ACoinAmountSetUpBeforeTheDigitsArriveShowsThemWhenTheyCome()
    {
        using var scene = WidgetScene.Enter();
        var icon = scene.Instantiate<ItemIcon>(ItemIcon.TEMPLATE_ADDRESS);

        var setup = icon.Setup(ItemData.GetCoinData(305));
        // The load finishes only as frames are stepped from this thread, so the task is polled
        // while stepping instead of being waited on.
        scene.StepUntil(() => setup.IsCompleted);

        var shown = icon.GameObject.GetComponentsInChildren<Engine.UI.Image>()
            .Where(image => image.GameObject.Name.StartsWith("Digit", StringComparison.Ordinal))
            .Select(image => image.Sprite?.Name)
            .ToList();
        // The amount 305 also shows that a zero in the middle keeps its place.
        Assert.Equal(["digit_3", "digit_0", "digit_5"], shown);
    }
}
