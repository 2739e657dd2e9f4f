/*
 * Opens the detail popups for characters, stage enemies, special attacks and ability lists and
 * compares their labels and pictures with the data tables. Most tests build a popup on a
 * WidgetScene canvas and call OnCreate directly through IPopupContent, with no view manager; the
 * last one goes through a real ViewManager to check the frame, title, buttons and back key. Where
 * pictures or figures are checked, the tests wait for them as well as for OnCreate. Expected
 * values are mostly computed from the same rows and localized strings that the popups show.
 */
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;
using UIKit;

namespace Tamsel.Tests.View.Detail;

public sealed class DetailPopupTests
{
    /// <summary>
    /// Looks a label up by node name at any depth, so the names used here must match the popup's
    /// layout; a missing node or label throws.
    /// </summary>
    private static string Text(Engine.Component content, string name) => content.GameObject.FindDeep(name)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Walks the ability places in index order and keeps the active ones, so the list gives both
    /// which icons show and their order. An active icon without a sprite yields null and fails the
    /// comparison instead of being skipped.
    /// </summary>
    private static List<string?> ShownAbilityIcons(Engine.Component content) =>
        Enumerable.Range(0, DetailLayout.ABILITY_PLACES)
            .Select(i => content.GameObject.FindDeep("AbilityIcon" + i)!)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<Image>()!.Sprite?.Name)
            .ToList();

    /// <summary>
    /// The locale changes the size of the description: 20 for en, 22 for ja and also while no
    /// locale is decided.
    /// </summary>
    [Theory]
    [InlineData(LocalizeUtil.Locale.notDecided, 22)]
    [InlineData(LocalizeUtil.Locale.ja, 22)]
    [InlineData(LocalizeUtil.Locale.en, 20)]
    public void ARewardPreviewShowsLevelOneFiguresTheFigureAndTheAbilitiesBySortOrder(LocalizeUtil.Locale locale, float descSize)
    {
        using var scene = WidgetScene.Enter();
        // Set before Build and OnCreate, so that both the layout and the texts see the chosen
        // locale.
        UserData.instance.SetLocale(locale);
        var popup = UserCharacterDetailPopup.Build(scene.Canvas);
        var row = CharacterData.GetDataById(5)!;

        var create = ((IPopupContent)popup).OnCreate(new UserCharacterData(5, 1));
        var figure = popup.GameObject.FindDeep("Character")!.GetComponent<OutgameCharacter>()!;
        // Character 5 has three abilities, and their icons can appear after OnCreate completes, so
        // the count is part of the wait.
        scene.StepUntil(() => create.IsCompleted && figure.characterObject is not null && ShownAbilityIcons(popup).Count == 3);

        // At level 1 the figures are the plain base values, with no step added.
        Assert.Equal(["1", row.BaseHp.ToString(), row.SummonCost.ToString(), row.BaseAttack.ToString()],
            new[] { "Level", "Hp", "Chakra", "Attack" }.Select(n => Text(popup, n)));
        Assert.Equal(LocalizeUtil.GetLocalizedString(row.DescriptionId!), Text(popup, "Desc"));
        Assert.Equal(descSize, popup.GameObject.FindDeep("Desc")!.GetComponent<TextLabel>()!.FontSize);
        // Icons follow SortId here, while AbilityListPopup, tested further down, keeps the order
        // of the relation table.
        var expected = new UserCharacterData(5, 1).GetAbilityList().OrderBy(a => a!.SortId).Select(a => a!.AssetId);
        Assert.Equal(expected, ShownAbilityIcons(popup));
        Assert.All(figure.characterObject!.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal("Popup", r.SortingLayerName));
    }

    [Fact]
    public void AStageEnemyShowsItsLevelsFiguresAndTheEnemyFigure()
    {
        using var scene = WidgetScene.Enter();
        var popup = SimpleCharacterDetailPopup.Build(scene.Canvas);
        var row = CharacterData.GetDataById(2)!;

        var create = ((IPopupContent)popup).OnCreate(new SimpleCharacterDetailPopup.Param(new UserCharacterData(2, 7), true));
        var figure = popup.GameObject.FindDeep("Character")!.GetComponent<OutgameCharacter>()!;
        scene.StepUntil(() => create.IsCompleted && figure.characterObject is not null);

        // Level 1 is the base, so level 7 adds six steps: BaseHp + HpStep * 6, and the same for
        // attack.
        Assert.Equal(["7", (row.BaseHp + row.HpStep * 6).ToString(), (row.BaseAttack + row.AttackStep * 6).ToString()],
            new[] { "Level", "Hp", "Attack" }.Select(n => Text(popup, n)));
        // The true passed to Param selects the enemy figure, whose template address is the asset
        // id with "_e" added.
        Assert.Equal(1, scene.Catalogue.ReferenceCount<Template>("Character/" + row.AssetId + "_e"));
    }

    [Fact]
    public void IdsThePlayerDoesNotOwnAndEmptyPlaceholdersOpenNothingAndCompleteAtOnce()
    {
        using var scene = WidgetScene.Enter();
        // The precondition of the test: if the player owned these ids, Show would have something
        // to open and the checks below would test another case.
        Assert.Null(UserData.instance.GetUserCharacterByCharacterId(5));
        Assert.Null(UserData.instance.GetUserSpecialAttackBySpecialAttackId(3));

        // No view manager runs here: opening anything would fail instead of completing.
        Assert.True(UserCharacterDetailPopup.Show(5).IsCompletedSuccessfully);
        Assert.True(UserCharacterDetailPopup.Show(new UserCharacterData()).IsCompletedSuccessfully);
        Assert.True(SimpleCharacterDetailPopup.Show(new UserCharacterData(), true).IsCompletedSuccessfully);
        Assert.True(UserSpecialAttackDetailPopup.Show(3).IsCompletedSuccessfully);
        Assert.True(UserSpecialAttackDetailPopup.Show(new UserSpecialAttackData()).IsCompletedSuccessfully);
    }

    [Fact]
    public void ASpecialAttackShowsItsLevelChargeTimesAndTheEffectValueOfThatLevel()
    {
        using var scene = WidgetScene.Enter();
        var popup = UserSpecialAttackDetailPopup.Build(scene.Canvas);
        var row = SpecialAttackData.GetDataById(2)!;

        var create = ((IPopupContent)popup).OnCreate(new UserSpecialAttackData(2, 4));
        var icon = popup.GameObject.FindDeep("Icon")!.GetComponent<Image>()!;
        scene.StepUntil(() => create.IsCompleted && icon.Sprite is not null);

        Assert.Equal("4", Text(popup, "Level"));
        Assert.Equal(string.Format(LocalizeUtil.GetLocalizedString("common_text_ct"), row.NormalCt, row.FirstCt), Text(popup, "Text"));
        // Level 4 stands three increases above the base value, just as level 1 stands none above
        // it.
        var value = row.BaseEffectValue + row.IncreasedEffectValue * 3;
        Assert.Equal(string.Format(LocalizeUtil.GetLocalizedString(row.DescriptionId!), value), Text(popup, "Desc"));
        Assert.Equal(row.AssetId, icon.Sprite!.Name);
        Assert.True(icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAbilityListShowsEveryAbilityInRelationOrderWithSeparatorsBetweenAndNoScrollingWhenItFits()
    {
        using var scene = WidgetScene.Enter();
        var popup = AbilityListPopup.Build(scene.Canvas);
        scene.Step();

        var create = ((IPopupContent)popup).OnCreate(new UserCharacterData(5, 1));
        scene.StepUntil(() => create.IsCompleted);
        // Extra frames for the table to load its cells, since GetLoadedCell below needs them in
        // place.
        scene.Step(2);

        var ids = CharacteristicRelationData.GetDataByCharaIdToExtraIdList(5);
        var table = popup.GameObject.GetComponentInChildren<UITableView>()!;
        var cells = Enumerable.Range(0, ids.Count).Select(i => table.GetLoadedCell<AbilityListCell>(i)!).ToList();
        Assert.Equal(3, cells.Count);
        Assert.Equal(ids.Select(id => LocalizeUtil.GetLocalizedString(CharacteristicData.GetDataById(id)!.CharacteristicId!)),
            cells.Select(c => c.GameObject.FindDeep("Name")!.GetComponent<TextLabel>()!.Text));
        // Separators belong between entries, so the last of the three cells has none.
        Assert.Equal([true, true, false], cells.Select(c => c.GameObject.FindDeep("Dots")!.ActiveSelf));
        Assert.False(popup.GameObject.GetComponentInChildren<ScrollRect>()!.Enabled);
    }

    [Fact]
    public void ARecycledEntryShowsThePictureOfTheRowItWasBoundToLast()
    {
        using var scene = WidgetScene.Enter();
        var popup = AbilityListPopup.Build(scene.Canvas);
        scene.Step();
        var create = ((IPopupContent)popup).OnCreate(new UserCharacterData(5, 1));
        scene.StepUntil(() => create.IsCompleted);
        var cell = popup.GameObject.GetComponentInChildren<UITableView>()!.GetLoadedCell<AbilityListCell>(0)!;
        var first = CharacteristicData.GetDataById(1)!;
        var second = CharacteristicData.GetDataById(2)!;

        // The second row's picture is in the catalogue already; the first one's arrives later.
        scene.Preload("AbilityIcons/" + second.AssetId);
        // Binds one cell twice in a row, as recycling does. The first row's picture arrives within
        // the ten frames that follow, and it must not replace the second's.
        cell.UpdateData(first, 0, false, null);
        cell.UpdateData(second, 0, false, null);
        scene.Step(10);

        var icon = cell.GameObject.FindDeep("Icon")!.GetComponent<Image>()!;
        Assert.Equal(second.AssetId, icon.Sprite!.Name);
        Assert.True(icon.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("character")]
    [InlineData("special")]
    [InlineData("abilities")]
    public void APopupOpensInTheFrameWithOneCloseButtonAndTheBackKeyClosesIt(string kind)
    {
        using var scene = WidgetScene.Enter();
        var manager = ViewManager.Create();
        scene.Step();
        manager.Init();

        // Character 1 is shown as owned, since Show opens nothing for an id the player lacks,
        // whereas ShowAsReward opens special attack 3 without ownership. The ability list gives no
        // task to follow, so its null makes the code below open it separately.
        var closed = kind switch
        {
            "character" => UserCharacterDetailPopup.Show(1),
            "special" => UserSpecialAttackDetailPopup.ShowAsReward(3),
            _ => null,
        };
        if (closed is null)
        {
            AbilityListPopup.Show(new UserCharacterData(5, 1));
        }

        scene.StepUntil(() => manager.isIdle && manager.GetCurrentPopup() is not null);
        scene.Step();
        var frame = manager.GetCurrentPopup()!;
        var title = frame.FindDeep("Title")!.GetComponent<TextLabel>()!.Text;
        var expectedTitle = kind switch
        {
            "character" => CharacterData.GetDataById(1)!.name,
            "special" => LocalizeUtil.GetLocalizedString("special_name_03"),
            _ => LocalizeUtil.GetLocalizedString("common_label_ability"),
        };
        Assert.Equal(expectedTitle, title);
        Assert.True(frame.FindDeep("Button1")!.ActiveSelf);
        Assert.False(frame.FindDeep("Button2")!.ActiveSelf);
        Assert.False(frame.FindDeep("Button3")!.ActiveSelf);

        // The key is down for a single stepped frame and then reset, so that later frames don't
        // read it as further presses.
        scene.Engine.Input = InputState.Idle with { BackKeyDown = true };
        scene.Step();
        scene.Engine.Input = InputState.Idle;
        scene.StepUntil(() => manager.isIdle && manager.GetCurrentPopup() is null);
        if (closed is not null)
        {
            // The task returned by Show ends with the popup's closing, so it is awaited only after
            // the popup has gone.
            scene.StepUntil(() => closed.IsCompleted);
            Assert.True(closed.IsCompletedSuccessfully);
        }
    }
}
