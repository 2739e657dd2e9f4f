using System.Numerics;
using Engine.Rendering;
using Tamsel.Tests.View;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Party;

public sealed class ChakraLvToggleTests
{
    private static readonly Color s_gray = Color.FromBytes(0x45, 0x45, 0x45);

    [Fact]
    public void ASideAppliesBeforeSetupWithoutActionAndEveryTapRunsTheActionAgain()
    {
        using var scene = WidgetScene.Enter();
        var toggle = ChakraLvToggle.Build(scene.Canvas, Vector2.Zero);
        scene.Step(5);
        Assert.Equal(CharacterIcon.Mode.Level, toggle.mode);

        toggle.OnChangeToggle(false);
        Assert.Equal(CharacterIcon.Mode.Cost, toggle.mode);
        Assert.Equal((Color.White, s_gray), (toggle._chakraText.Color, toggle._levelText.Color));
        Assert.Same(toggle._chakraSprite, toggle._toggleImage.Sprite);

        var modes = new List<CharacterIcon.Mode>();
        toggle.Setup(() => modes.Add(toggle.mode));
        toggle._levelButton.Click();
        scene.Step(3);
        toggle._levelButton.Click();
        scene.Step(3);
        Assert.Equal([CharacterIcon.Mode.Level, CharacterIcon.Mode.Level], modes);
        Assert.Equal((s_gray, Color.White), (toggle._chakraText.Color, toggle._levelText.Color));
        Assert.Same(toggle._lvSprite, toggle._toggleImage.Sprite);
        Assert.NotNull(toggle._lvSprite);
    }
}
