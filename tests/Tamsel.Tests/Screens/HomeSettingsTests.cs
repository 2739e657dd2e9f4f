/*
 * Plays through the home settings screen as a user does, tapping slots and carousel cells, and
 * checks what is saved, what is marked as edited and what the home shows afterwards. Open prepares
 * the user data first and then starts the settings over a collection view, because the screen is
 * built from the data present at that moment. Later classes go the whole way from the home to the
 * settings and back, and check that a covered home draws no figures. User data is reached through
 * shared instances, so each test enters a new ScreenScene before touching it.
 */
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class HomeSettingsTests
{
    private static (ScreenScene Scene, HomeSettingsView View) Open(params int[] home) => Open(null, home);

    /// <summary>
    /// Without ids the saved home stays as it is. Fewer than six are padded with empty slots, so
    /// Open(1, 21) saves 1, 21, 0, 0, 0, 0; more than six would make Repeat throw on a negative
    /// count. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static (ScreenScene Scene, HomeSettingsView View) Open(LocalizeUtil.Locale? locale, params int[] home)
    {
        var scene = ScreenScene.Enter();
        if (locale is { } language)
        {
            UserData.instance.SetLocale(language);
        }

        // Grants only the extra characters; the tests also find cells for 1 and 21, which need no
        // grant here.
        UserData.instance.UpdateOwned(new[] { 6, 11, 16 }.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList());
        UserData.instance.UpdateClearedStage(6);
        if (home.Length > 0)
        {
            var ids = home.Concat(Enumerable.Repeat(0, 6 - home.Length)).ToList();
            _ = UserHomeSettingData.instance.UpdateAndSave(ids, UserHomeSettingData.instance.background!.backgroundId);
        }

        // A view under it to go back to.
        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        scene.Manager.StartView<HomeSettingsView>();
        scene.Settle();
        return (scene, scene.Top<HomeSettingsView>());
    }

    /// <summary>
    /// Looks a cell up by the character bound to it, not by its position. Cells that are found must
    /// already have been given content, and Single fails the test if the character has no cell or
    /// more than one.
    /// </summary>
    private static HomeCharacterCell Cell(HomeSettingsView view, int characterId) =>
        view._characterScrollView.GameObject.GetComponentsInChildren<HomeCharacterCell>().Single(c => c.param!.data.characterId == characterId);

    /// <summary>
    /// Empty slots come back as id 0, so the list has six entries and shows positions as well as
    /// choices.
    /// </summary>
    private static List<int> SavedIds() => UserHomeSettingData.instance.GetCharacterList().Select(c => c.characterId).ToList();

    [Fact]
    public void ChoosingACharacterForASlotSavesAtOnceAndTheFooterBackMarksTheHomeEditedBeforeTheHomeReturns()
    {
        var (scene, view) = Open(1, 21);
        using var _ = scene;
        Assert.False(view.isEdited);

        scene.Tap(view._homeSettingsPanel._characters[2]._button);
        scene.Tap(Cell(view, 16)._button);
        // Read right after the tap, with no wait for the slot's animation, so the save cannot
        // depend on the animation ending.
        Assert.Equal([1, 21, 16, 0, 0, 0], SavedIds());
        Assert.True(view._homeSettingsPanel._characters[2].isAnimating);
        Assert.True(view._shield.ActiveSelf);
        // 0.4 s outlasts the slot's animation, after which the shield is down and the footer can
        // be tapped.
        scene.StepSeconds(0.4);
        Assert.False(view._shield.ActiveSelf);

        scene.Tap(view._footerBack.GameObject.FindDeep("BackButton")!.GetComponent<AnimationButton>()!);
        // Checked before Settle: the mark has to be set by the tap itself, since a home coming
        // back would read it during the screen change.
        Assert.True(UserData.instance.IsHomeEdited);
        scene.Settle();
        Assert.IsType<CollectionView>(scene.Top<CollectionView>());
    }

    [Fact]
    public void LeavingUntouchedOrByTheBackKeyLeavesTheHomeUnedited()
    {
        var (scene, view) = Open(1, 21);
        using var _ = scene;
        scene.Tap(view._homeSettingsPanel._characters[3]._button);
        scene.Tap(Cell(view, 6)._button);
        // The back key takes another way out than the footer button. The slot's choice is saved
        // all the same, but the home is not marked as edited.
        scene.PressBack();
        scene.Settle();

        Assert.Equal([1, 21, 0, 6, 0, 0], SavedIds());
        Assert.False(UserData.instance.IsHomeEdited);
    }

    [Fact]
    public void ACharacterInAnotherSlotIsMaskedAndCannotBeChosenThere()
    {
        var (scene, view) = Open(1, 21);
        using var _ = scene;
        // Slot 0 is selected on opening. Character 1 stands in that very slot and so does not
        // count as used, while 21 stands in slot 1 and does.
        Assert.False(Cell(view, 1).param!.isUsed);
        Assert.True(Cell(view, 21).param!.isUsed);

        scene.Tap(view._homeSettingsPanel._characters[2]._button);
        Assert.True(Cell(view, 1).param!.isUsed);
        Assert.True(Cell(view, 1)._mask.ActiveSelf);
        // An index of -1 means that no cell is selected, which fits the empty slot 2. The tap on
        // the masked cell below must leave both this and the saved ids as they are.
        Assert.Equal(-1, view._characterScrollView.selectedIndex);
        scene.Tap(Cell(view, 1)._button);
        Assert.Equal([1, 21, 0, 0, 0, 0], SavedIds());
        Assert.Equal(-1, view._characterScrollView.selectedIndex);
    }

    [Fact]
    public void TheRemoveButtonShowsOnlyOnTheSelectedFilledSlotAndEmptiesIt()
    {
        var (scene, view) = Open(1, 21);
        using var _ = scene;
        var slots = view._homeSettingsPanel._characters;
        // Slots 0 and 1 are both filled, but only slot 0 is selected, so only its button shows.
        Assert.Equal([true, false, false, false, false, false], slots.Select(s => s._removeButton.GameObject.ActiveSelf));

        scene.Tap(slots[1]._button);
        scene.Tap(slots[1]._removeButton);
        Assert.Equal([1, 0, 0, 0, 0, 0], SavedIds());
        // The slot was selected by the tap before, but now that it is empty there is nothing to
        // remove and its button goes.
        Assert.False(slots[1]._removeButton.GameObject.ActiveSelf);
        Assert.Equal(-1, view._characterScrollView.selectedIndex);
    }

    [Theory]
    [InlineData(5, 6, "HomeScrollLeft")]
    [InlineData(6, 0, "HomeScrollRight")]
    [InlineData(0, 3, "Idle")]
    public void CrossingBetweenCharacterAndBackgroundSlotsSwitchesTheCarousel(int from, int to, string state)
    {
        var (scene, view) = Open(1, 21);
        using var _ = scene;
        var panel = view._homeSettingsPanel;
        // Slots 0 to 5 hold characters and 6 is the background. Opening already selects slot 0, so
        // only another starting slot has to be chosen first.
        if (from != 0)
        {
            panel.OnSelectCell(from);
            scene.StepSeconds(0.5);
            // Selecting slot 6 as the start plays a scroll of its own. Going back to Idle makes
            // sure that the state read at the end comes from the second selection.
            view._animator.Play("Idle");
            scene.Step();
        }

        panel.OnSelectCell(to);
        scene.Step();
        Assert.Equal(state, view._animator.CurrentStateName);
    }

    [Fact]
    public void TheBackgroundSlotOffersTheOwnedBackgroundsAndSavesTheChoice()
    {
        var (scene, view) = Open(1);
        using var _ = scene;
        scene.Tap(view._homeSettingsPanel._background._button);
        scene.StepSeconds(0.5);
        // Compares the order as well as the ids, and looks at the carousel's data rather than its
        // cells, which may be fewer than the entries.
        Assert.Equal(UserData.instance.GetBackgroundList().Select(b => b.backgroundId), view._backgroundScrollView.dataList.Select(p => p.data.backgroundId));
        var cells = view._backgroundScrollView.GameObject.GetComponentsInChildren<HomeBackgroundCell>();

        // First throws if the cells at hand show nothing but the saved background, so the user
        // must own at least two.
        var other = cells.First(c => c.param!.data.backgroundId != UserHomeSettingData.instance.background!.backgroundId);
        scene.Tap(other._button);
        Assert.Equal(other.param!.data.backgroundId, UserHomeSettingData.instance.background!.backgroundId);
    }

    [Theory]
    [InlineData(LocalizeUtil.Locale.en)]
    [InlineData(LocalizeUtil.Locale.ja)]
    public void TheBackgroundNamesAreDrawnAtOneSizeHoweverLongEachIs(LocalizeUtil.Locale locale)
    {
        var (scene, view) = Open(locale, 1);
        using var _ = scene;
        scene.Tap(view._homeSettingsPanel._background._button);
        scene.StepSeconds(0.5);
        // Cells without content or hidden ones are left out, as their labels would add sizes that
        // nobody sees.
        var labels = view._backgroundScrollView.GameObject.GetComponentsInChildren<HomeBackgroundCell>()
            .Where(c => c.param is not null && c.GameObject.ActiveInHierarchy)
            .Select(c => c._text)
            .ToList();
        foreach (var label in labels)
        {
            // Lays the text out now, so that the size read below belongs to the name the label
            // currently holds.
            label.ForceMeshUpdate();
        }

        // Names of a short and a long area sit side by side.
        Assert.True(labels.Select(l => l.Text.Trim().Length).Distinct().Count() > 1, string.Join(", ", labels.Select(l => l.Text)));
        var sizes = labels.Select(l => l.RenderedFontSize).Distinct().ToList();
        Assert.True(sizes.Count == 1, $"names drawn at {string.Join(", ", sizes)}");
        // If every name had shrunk to the minimum, the sizes would be equal too; this keeps that
        // from passing.
        Assert.True(sizes[0] > labels[0].MinFontSize, $"names squeezed down to the smallest size, {sizes[0]}");
    }

    [Fact]
    public void ARecycledCellShowsTheCharacterItWasLastGivenWhenAnEarlierPictureArrivesLate()
    {
        using var scene = ScreenScene.Enter();
        UserData.instance.UpdateOwned(new[] { 11 }.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList());
        scene.Manager.StartView<HomeSettingsView>();
        scene.Settle();
        var cell = Cell(scene.Top<HomeSettingsView>(), 11);
        // Taken before the cell is rebound, because UpdateContent replaces the parameter it is
        // read from.
        var width = cell.param!.parentWidth;

        // Rebound while a picture nothing has loaded yet is on its way, to one the carousel already holds.
        cell.UpdateContent(new HomeCharacterCell.Param(new UserCharacterData(2, 1), false, width));
        cell.UpdateContent(new HomeCharacterCell.Param(new UserCharacterData(11, 1), false, width));
        // Gives both pictures time to arrive. If the cell took whichever came last, the one for
        // character 2 could end up on it.
        scene.Settle();

        var expected = IconAddress.Character(new UserCharacterData(11, 1).character!.AssetId);
        Assert.True(cell._image.Enabled);
        // A sprite is named after the last part of its address, so "a/b/c" gives "c"; an address
        // without a slash is used whole.
        Assert.Equal(expected[(expected.LastIndexOf('/') + 1)..], cell._image.Sprite!.Name);
    }
}

public sealed class HomeSettingsRoadTests
{
    [Fact]
    public void AnEditShowsAtHomeOnTheWayBackAndTheHomeEventsGoOutOnThatReturn()
    {
        using var scene = ScreenScene.Enter();
        UserData.instance.UpdateOwned([ItemData.GetItemData(ItemData.Category.Character, 16)]);
        _ = UserData.instance.UpdateReadTips(UserData.TipsType.Home);
        scene.Manager.StartView<HomeView>();
        scene.Settle();
        var home = scene.Top<HomeView>();
        // Drops the events of the first visit, so the count at the end covers only the settings
        // and the return.
        scene.Analytics.Clear();

        scene.Tap(home._settingButton);
        scene.Settle();
        var settings = scene.Top<HomeSettingsView>();
        scene.Tap(settings._homeSettingsPanel._characters[2]._button);
        scene.Tap(settings._characterScrollView.GameObject.GetComponentsInChildren<HomeCharacterCell>().Single(c => c.param!.data.characterId == 16)._button);
        scene.StepSeconds(0.4);
        scene.Tap(settings._footerBack.GameObject.FindDeep("BackButton")!.GetComponent<AnimationButton>()!);
        scene.Settle();

        // The same home object comes back, so the new character has to reach a garden that was
        // already built.
        Assert.Same(home, scene.Top<HomeView>());
        // Slots 0 and 1 are filled in a new save, and the edit adds slot 2.
        Assert.Equal([true, true, true, false, false, false], home._homeGarden._characterList.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(16, home._homeGarden._characterList[2]._character.characterId);
        var jaName = CharacterData.GetDataById(16)!.jaName;
        // Events are recognised by the character's Japanese name among their parameters. Exactly
        // one may carry it, so sending at the time of the edit and again on the return would fail.
        Assert.Equal(1, scene.Analytics.events.Count(e => e.parameters.Any(p => p.text == jaName)));
    }
}

public sealed class CoveredViewTests
{
    [Fact]
    public void TheHomeFiguresAreNotDrawnUnderAScreenOnTopAndComeBackWithTheHome()
    {
        using var scene = ScreenScene.Enter();
        _ = UserData.instance.UpdateReadTips(UserData.TipsType.Home);
        scene.Manager.StartView<HomeView>();
        scene.Settle();
        var home = scene.Top<HomeView>();
        // The renderers are kept from the time the home is on top, so the check under the other
        // screen looks at these same figures and not at a new search among hidden objects.
        var figures = home.GameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(figures);

        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        Assert.All(figures, f => Assert.False(f.IsActiveAndEnabled));

        scene.PressBack();
        scene.Settle();
        Assert.Same(home, scene.Top<HomeView>());
        // Searched anew, in case the home rebuilt its figures. One active figure is enough, since
        // those of empty slots stay hidden.
        Assert.Contains(home.GameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(), f => f.IsActiveAndEnabled);
    }
}
