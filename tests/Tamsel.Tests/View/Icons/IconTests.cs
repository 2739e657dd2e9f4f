/*
 * Checks the character, special attack and item icons: which picture, caption and child objects
 * show after a setup, a mode change or a reuse of the same icon. Each test builds icons on a
 * WidgetScene canvas, starts a setup and steps frames until its task completes, because pictures
 * load over several frames. Child, Shown and Caption then read the result from the icon's nodes by
 * name. Several tests set one icon up repeatedly, since whatever the earlier look left behind must
 * be gone.
 */
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.View.Icons;

public sealed class IconTests
{
    private static Image Child(Engine.Component icon, string name) => icon.GameObject.FindDeep(name)!.GetComponent<Image>()!;

    private static bool Shown(Engine.Component icon, string name) => icon.GameObject.FindDeep(name)!.ActiveSelf;

    private static string Caption(Engine.Component icon) => icon.GameObject.FindDeep("Information")!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The arguments don't map straight to the caption. Level mode with level 0 expects "Lv.1", not
    /// "Lv.0". The enemy case passes Cost but expects "Lv.7" without the chakra icon, and a picture
    /// whose name ends in "_e".
    /// </summary>
    [Theory]
    [InlineData(CharacterIcon.Mode.Cost, false, 0, "CharacterIcons/icon_chara_0101", "60", true)]
    [InlineData(CharacterIcon.Mode.Level, false, 0, "CharacterIcons/icon_chara_0101", "Lv.1", false)]
    [InlineData(CharacterIcon.Mode.Cost, true, 7, "CharacterIcons/icon_chara_0101_e", "Lv.7", false)]
    public void ACharacterIconShowsItsPictureAndTheCaptionOfItsMode(CharacterIcon.Mode mode, bool isEnemy, int level, string picture, string caption, bool chakra)
    {
        using var scene = WidgetScene.Enter();
        var icon = CharacterIcon.Build(scene.Canvas);

        var setup = icon.Setup(1, mode, isSelected: true, isEnemy: isEnemy, level: level);
        scene.StepUntil(() => setup.IsCompleted);

        // A sprite is named after the last part of its catalogue address, so the folder is cut off
        // before comparing.
        Assert.Equal(picture.Split('/')[1], Child(icon, "Icon").Sprite!.Name);
        Assert.True(Shown(icon, "Icon"));
        Assert.False(Shown(icon, "Nobody"));
        Assert.True(Shown(icon, "SelectedLabel"));
        Assert.Equal(caption, Caption(icon));
        Assert.Equal(chakra, Shown(icon, "ChakraIcon"));
        Assert.False(Shown(icon, "LockedCover"));
    }

    [Fact]
    public void SlotLooksAndModeChangesFollowTheCharacterShown()
    {
        using var scene = WidgetScene.Enter();
        var icon = CharacterIcon.Build(scene.Canvas);

        // Before any character, and for one the player does not own, the caption stays as it is.
        icon.ChangeMode(CharacterIcon.Mode.Level);
        Assert.False(Shown(icon, "Information"));
        var setup = icon.Setup(2);
        scene.StepUntil(() => setup.IsCompleted);
        icon.ChangeMode(CharacterIcon.Mode.Level);
        // The player does not own character 2, so the switch to Level leaves the summon cost and
        // the chakra icon in place.
        Assert.Equal(CharacterData.GetDataById(2)!.SummonCost.ToString(), Caption(icon));
        Assert.True(Shown(icon, "ChakraIcon"));

        // A blank slot has no background sprite at all, while a locked one has a sprite and the
        // cover on top.
        icon.SetupAsBlankSlot();
        Assert.Null(Child(icon, "Background").Sprite);
        Assert.False(Shown(icon, "Nobody"));
        icon.SetupAsLockedSlot();
        Assert.True(Shown(icon, "LockedCover"));
        Assert.NotNull(Child(icon, "Background").Sprite);

        // An id without a row shows the empty slot at once.
        Assert.True(icon.Setup(0).IsCompletedSuccessfully);
        Assert.True(Shown(icon, "Nobody"));
        // The cover was left on by the locked slot above, so the empty slot has to switch it off
        // itself.
        Assert.False(Shown(icon, "LockedCover"));
    }

    [Fact]
    public void APictureThatArrivesAfterTheIconWasSetUpAgainIsDropped()
    {
        using var scene = WidgetScene.Enter();
        var character = CharacterIcon.Build(scene.Canvas);
        var special = SpecialAttackIcon.Build(scene.Canvas);
        var item = ItemIcon.Build(scene.Canvas);

        // The later pictures are in the catalogue already and arrive at once; the earlier ones
        // are read from disk and arrive frames later, after the icons were set up again.
        scene.Preload("CharacterIcons/icon_chara_0102");
        scene.Preload("SpecialAttackIcons/icon_special_02");
        var first = character.Setup(1);
        var second = character.Setup(2);
        _ = special.Setup(1);
        _ = special.Setup(2);
        // The item icon changes kind as well as picture: a late character picture would show
        // ItemIcon over the coin's digits.
        _ = item.Setup(new ItemData { category = ItemData.Category.Character, id = 1, amount = 1 });
        var coin = item.Setup(new ItemData { category = ItemData.Category.Coin, amount = 30 });
        // Proves that the race is real: if the first picture had already arrived, there would be
        // no late result left to drop.
        Assert.False(first.IsCompleted);
        scene.StepUntil(() => first.IsCompleted && coin.IsCompleted);
        // The tasks of the special attack icon are not awaited, so two more frames give its late
        // picture a chance to do harm.
        scene.Step(2);

        Assert.Equal("icon_chara_0102", Child(character, "Icon").Sprite!.Name);
        Assert.Equal(CharacterData.GetDataById(2)!.SummonCost.ToString(), Caption(character));
        Assert.Equal("icon_special_02", Child(special, "Icon").Sprite!.Name);
        Assert.True(Shown(item, "ImageDigitsContainer"));
        Assert.False(Shown(item, "ItemIcon"));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1050, "1050")]
    [InlineData(9999999, "9999999")]
    [InlineData(12345678, "9999999")]
    [InlineData(-5, "0")]
    public void ACoinShowsItsAmountInDigitPicturesWithoutLeadingZeros(int amount, string shown)
    {
        using var scene = WidgetScene.Enter();
        var icon = ItemIcon.Build(scene.Canvas);

        var setup = icon.SetupAsCoin(new ItemData { category = ItemData.Category.Coin, amount = amount });
        scene.StepUntil(() => setup.IsCompleted);

        // Reads the amount back from the pictures: hidden places are skipped, and the last
        // character of each sprite name is its digit. For 1050 three places are hidden and four
        // give "1050"; -5 is shown as "0".
        var digits = Enumerable.Range(0, 7).Select(i => Child(icon, "Digit" + i)).Where(d => d.GameObject.ActiveSelf);
        Assert.Equal(shown, string.Concat(digits.Select(d => d.Sprite!.Name![^1])));
        Assert.True(Shown(icon, "CoinIcon"));
        Assert.False(Shown(icon, "NewLabel"));
    }

    [Fact]
    public void RewardItemsShowTheirPictureAndTheNewLabelAndTheAdvertLookHidesTheRest()
    {
        using var scene = WidgetScene.Enter();
        var icon = ItemIcon.Build(scene.Canvas);

        // An empty item has nothing to load, so its task is finished on return.
        var none = icon.Setup(new ItemData());
        Assert.True(none.IsCompletedSuccessfully);
        var setup = icon.Setup(new ItemData { category = ItemData.Category.SpecialAttack, id = 3, amount = 1 }, needsNewLabel: true);
        scene.StepUntil(() => setup.IsCompleted);
        Assert.Equal("icon_special_03", Child(icon, "ItemIcon").Sprite!.Name);
        Assert.True(Shown(icon, "NewLabel"));
        Assert.False(Shown(icon, "CoinIcon"));

        // Uses the icon that still shows a special attack with its new label, so the advert look
        // must hide both.
        var advert = icon.SetupAsAdvertisingReward();
        scene.StepUntil(() => advert.IsCompleted);
        Assert.True(Shown(icon, "AdRewardIcon"));
        Assert.False(Shown(icon, "ItemIcon"));
        Assert.False(Shown(icon, "NewLabel"));
        Assert.False(Shown(icon, "ImageDigitsContainer"));
    }
}
