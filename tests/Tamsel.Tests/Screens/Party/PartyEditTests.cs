using System.Text;
using System.Text.Json;
using Engine;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Party;

public sealed class PartyEditTests
{
    private const int EXPENSIVE = 30;

    private static (ScreenScene Scene, PartyEditView View) Open(int[]? party = null, int specialAttackId = 1, int slotLevel = 5, int[]? owned = null)
    {
        var scene = ScreenScene.Enter();
        var user = UserData.instance;
        user.UpdateOwned((owned ?? new[] { 6, 11, 16, EXPENSIVE }).Select(id => ItemData.GetItemData(ItemData.Category.Character, id))
            .Append(ItemData.GetItemData(ItemData.Category.SpecialAttack, 3)).ToList());
        user.point.SetCharacterSlot(slotLevel);
        if (party is not null)
        {
            var ids = party.Concat(Enumerable.Repeat(0, 6 - party.Length)).ToList();
            var parties = user.GetPartyList();
            parties[0] = new UserPartyData(ids, specialAttackId);
            _ = user.UpdatePartyAndSave(parties);
        }

        _ = user.UpdateReadTips(UserData.TipsType.PartyEdit);

        // A view under it to go back to.
        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        scene.Manager.StartView<PartyEditView>();
        scene.Settle();
        return (scene, scene.Top<PartyEditView>());
    }

    private static PartyCharacterCell Cell(PartyEditView view, int characterId) =>
        view._characterScroll.GameObject.GetComponentsInChildren<PartyCharacterCell>().Single(c => c.param!.data.characterId == characterId);

    private static PartySpecialAttackCell SpecialCell(PartyEditView view, int specialAttackId) =>
        view._specialAttackScroll.GameObject.GetComponentsInChildren<PartySpecialAttackCell>().Single(c => c.param!.data.specialAttackId == specialAttackId);

    private static PartyTopCharacterCell Slot(PartyEditView view, int index) => view._panel._charactersCells[index];

    private static List<int> Ids(PartyEditView view) => view.partyList[view.selectedPartyIndex].characterIds!.ToList();

    private static string Unmask(byte[] bytes) => Encoding.UTF8.GetString(CryptUtil.FastCrypt(bytes, Encoding.UTF8.GetBytes(SecretConfig.USER_DATA_ENCRYPT_KEY)));

    private static (List<int> Ids, int SpecialAttack, int Selected)? ReadSaved(int partyIndex)
    {
        try
        {
            using var json = JsonDocument.Parse(Unmask(File.ReadAllBytes(Path.Combine(GameStorage.folder.Path, "tamsel_local_data", "UserData_0000"))));
            var party = json.RootElement.GetProperty("parties")[partyIndex];
            return (party.GetProperty("character_ids").EnumerateArray().Select(e => e.GetInt32()).ToList(),
                party.GetProperty("special_attack_id").GetInt32(),
                json.RootElement.GetProperty("selected_party").GetInt32());
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Steps until the save file on disk holds the party, then compares.</summary>
    private static void AssertSaved(ScreenScene scene, int[] ids, int? specialAttack = null, int partyIndex = 0)
    {
        bool Matches() => ReadSaved(partyIndex) is { } saved && saved.Ids.SequenceEqual(ids) && (specialAttack is null || saved.SpecialAttack == specialAttack);
        for (var i = 0; i < 300 && !Matches(); i++)
        {
            scene.Step();
            Thread.Sleep(1);
        }

        var actual = ReadSaved(partyIndex);
        Assert.Equal(ids, actual?.Ids);
        if (specialAttack is { } sa)
        {
            Assert.Equal(sa, actual?.SpecialAttack);
        }
    }

    [Fact]
    public void APickFillsTheFirstEmptySlotFlipsBehindTheShieldAndIsSaved()
    {
        var (scene, view) = Open();
        using var _ = scene;
        Assert.Equal(0, view._panel.selectedIndex);
        Assert.Equal(CharacterIcon.Mode.Level, view._chakraLvToggle.mode);

        // Slot 5 cannot be chosen behind empty slots: the first empty slot is.
        scene.Tap(Slot(view, 4)._button);
        Assert.Equal(2, view._panel.selectedIndex);
        Assert.Equal(-1, view._characterScroll.selectedIndex);

        scene.Tap(Cell(view, 6)._button);
        Assert.Equal([1, 21, 6, 0, 0, 0], Ids(view));
        Assert.True(Slot(view, 2)._isAnimating);
        Assert.True(view._shield.ActiveSelf);
        scene.StepSeconds(0.4);
        Assert.False(view._shield.ActiveSelf);
        Assert.Equal(2, view._panel.selectedIndex);
        Assert.Equal(6, view._characterScroll.selectedCharacter.characterId);
        AssertSaved(scene, [1, 21, 6, 0, 0, 0]);
    }

    public static TheoryData<int[], int, int, int[]> Picks => new()
    {
        // A member picked for another filled slot swaps with it.
        { new[] { 1, 21, 6 }, 0, 6, new[] { 6, 21, 1, 0, 0, 0 } },
        // A member picked for the empty slot moves behind the others.
        { new[] { 1, 21, 6 }, 3, 1, new[] { 21, 6, 1, 0, 0, 0 } },
        // A character from outside replaces the slot's member.
        { new[] { 1, 21, 6 }, 1, 11, new[] { 1, 11, 6, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void PickingACharacterForASlot(int[] party, int slot, int characterId, int[] expected)
    {
        var (scene, view) = Open(party);
        using var _ = scene;
        scene.Tap(Slot(view, slot)._button);
        Assert.Equal(slot, view._panel.selectedIndex);
        scene.Tap(Cell(view, characterId)._button);
        scene.StepSeconds(0.4);

        Assert.Equal(expected, Ids(view));
        Assert.Equal(characterId, view._panel.selectedCharacter.characterId);
        Assert.Equal(characterId, view._characterScroll.selectedCharacter.characterId);
        AssertSaved(scene, expected);
    }

    [Fact]
    public void RemovingAMemberMovesTheOnesBehindForwardAndOnlyTheSelectedFilledSlotOffersIt()
    {
        var (scene, view) = Open([1, 21, 6, 11]);
        using var _ = scene;
        Assert.Equal([true, false, false, false, false, false], view._panel._charactersCells.Select(c => c._removeButton.GameObject.ActiveSelf));

        scene.Tap(Slot(view, 1)._button);
        scene.Tap(Slot(view, 1)._removeButton);
        Assert.Equal([1, 6, 11, 0, 0, 0], Ids(view));
        Assert.Equal(1, view._panel.selectedIndex);
        Assert.Equal(6, view._characterScroll.selectedCharacter.characterId);
        AssertSaved(scene, [1, 6, 11, 0, 0, 0]);
        scene.StepSeconds(0.4);

        // Down to one member, nothing can be removed.
        scene.Tap(Slot(view, 1)._removeButton);
        scene.StepSeconds(0.4);
        scene.Tap(Slot(view, 1)._removeButton);
        Assert.Equal([1, 0, 0, 0, 0, 0], Ids(view));
        Assert.All(view._panel._charactersCells, c => Assert.False(c._removeButton.GameObject.ActiveSelf));
        AssertSaved(scene, [1, 0, 0, 0, 0, 0]);
    }

    [Theory]
    // Two usable slots at the first slot level: the rest are locked and ignore taps.
    [InlineData(1, new[] { 6, 11, 16 }, 4, 0)]
    [InlineData(1, new[] { 6, 11, 16 }, 1, 1)]
    // Owning only the two members, slot 6 leads to slot 2.
    [InlineData(5, new int[0], 5, 1)]
    [InlineData(5, new[] { 6 }, 5, 2)]
    public void SlotRules(int slotLevel, int[] owned, int tapped, int selected)
    {
        var (scene, view) = Open(slotLevel: slotLevel, owned: owned);
        using var _ = scene;
        var unlocked = UserData.instance.point.GetUnlockedCharacterSlot();
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i >= unlocked, Slot(view, i)._characterIcon.GameObject.FindDeep("LockedCover")!.ActiveSelf);
        }

        scene.Tap(Slot(view, tapped)._button);
        Assert.Equal(selected, view._panel.selectedIndex);
    }

    [Fact]
    public void TheSpecialAttackSlotSwitchesTheBoardsAndThePageAndChoosingOneIsSaved()
    {
        var (scene, view) = Open([1, 21]);
        using var _ = scene;
        var panel = view._panel;
        var selectedBoard = panel._characterTableImage.Sprite;
        scene.Tap(panel._specialAttackCell._button);
        Assert.Equal("PartyScrollLeft", view._animator.CurrentStateName);
        Assert.False(view._chakraLvToggle.GameObject.ActiveSelf);
        Assert.Same(selectedBoard, panel._specialAttackTableImage.Sprite);
        Assert.Equal([1, 3], view._specialAttackScroll.dataList.Select(p => p.data.specialAttackId));
        Assert.Equal(0, view._specialAttackScroll.selectedIndex);
        scene.StepSeconds(0.4);

        scene.Tap(SpecialCell(view, 3)._button);
        Assert.Equal(3, view.partyList[0].specialAttackId);
        AssertSaved(scene, [1, 21, 0, 0, 0, 0], 3);
        scene.StepSeconds(0.4);
        Assert.False(view._shield.ActiveSelf);

        scene.Tap(panel._specialAttackCell._removeButton);
        Assert.Equal(0, view.partyList[0].specialAttackId);
        Assert.Equal(-1, view._specialAttackScroll.selectedIndex);
        AssertSaved(scene, [1, 21, 0, 0, 0, 0], 0);
        scene.StepSeconds(0.4);

        scene.Tap(Slot(view, 0)._button);
        Assert.Equal("PartyScrollRight", view._animator.CurrentStateName);
        Assert.True(view._chakraLvToggle.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFailedSaveOfASpecialAttackChoiceStillLowersTheShield()
    {
        var (scene, view) = Open([1, 21]);
        using var _ = scene;
        scene.Tap(view._panel._specialAttackCell._button);
        scene.StepSeconds(0.4);
        var folder = Path.Combine(GameStorage.folder.Path, "tamsel_local_data");
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");

        using (TestLog.Capture((_, _) => { }))
        {
            // The item already chosen is chosen again: no flip, so only the save holds the shield.
            scene.Tap(SpecialCell(view, 1)._button);
            for (var i = 0; i < 300 && view._shield.ActiveSelf; i++)
            {
                scene.Step();
                Thread.Sleep(1);
            }
        }

        Assert.False(view._shield.ActiveSelf);
        Assert.Equal(1, view.partyList[0].specialAttackId);
        Assert.True(File.Exists(folder));
    }

    [Fact]
    public void ThePartyArrowsWrapAroundAndEveryPartyOpensOnItsFirstSlot()
    {
        var (scene, view) = Open([1, 21]);
        using var _ = scene;
        scene.Tap(view._panel._specialAttackCell._button);
        scene.StepSeconds(0.4);

        scene.Tap(view._arrows._leftArrow);
        Assert.True(view._shield.ActiveSelf);
        scene.StepSeconds(0.6);
        Assert.False(view._shield.ActiveSelf);
        Assert.Equal(4, view.selectedPartyIndex);
        Assert.Equal("05", view._text.Text);
        Assert.Equal([false, false, false, false, true], view._partyToggle.Select(t => t.ActiveSelf));
        Assert.Equal(0, view._panel.selectedIndex);
        Assert.Equal("PartyScrollRight", view._animator.CurrentStateName);

        scene.Tap(view._arrows._rightArrow);
        scene.StepSeconds(0.6);
        Assert.Equal("01", view._text.Text);

        // Leaving by the back key keeps the party shown for the next visit.
        scene.Tap(view._arrows._rightArrow);
        scene.StepSeconds(0.6);
        scene.PressBack();
        scene.Settle();
        Assert.Equal(1, UserData.instance.SelectedParty);
        Assert.Equal(1, ReadSaved(0)?.Selected);
        scene.Manager.StartView<PartyEditView>();
        scene.Settle();
        Assert.Equal("02", scene.Top<PartyEditView>()._text.Text);
    }

    [Fact]
    public void TheToggleSwitchesEveryCaptionAndKeepsTheSelection()
    {
        var (scene, view) = Open([1, EXPENSIVE]);
        using var _ = scene;
        scene.Tap(Slot(view, 1)._button);
        var selected = view._characterScroll.selectedIndex;
        Assert.Equal(Lv(UserData.instance.GetUserCharacterByCharacterId(EXPENSIVE)!.level), Slot(view, 1)._text.Text);
        Assert.Equal(PartyTopCharacterCell.COLOR_DEFAULT, Slot(view, 1)._text.Color);

        scene.Tap(view._chakraLvToggle._chakraButton);
        scene.Step(2);
        Assert.Equal(CharacterIcon.Mode.Cost, view._chakraLvToggle.mode);
        Assert.Same(view._chakraLvToggle._chakraSprite, view._chakraLvToggle._toggleImage.Sprite);
        Assert.Equal(CharacterData.GetDataById(EXPENSIVE)!.SummonCost.ToString(), Slot(view, 1)._text.Text);
        Assert.Equal(CharacterData.GetDataById(EXPENSIVE)!.SummonCost.ToString(), Cell(view, EXPENSIVE)._text.Text);
        Assert.Equal(selected, view._characterScroll.selectedIndex);
        Assert.True(Cell(view, 1).param!.isUsed);

        // With the shipped tables the strongest variation is over the starting fort's limit.
        Assert.Equal(PartyTopCharacterCell.COLOR_NOT_ENOUGH, Slot(view, 1)._text.Color);
        Assert.Equal(PartyCharacterCell.COLOR_NOT_ENOUGH, Cell(view, EXPENSIVE)._text.Color);
        Assert.Equal(PartyCharacterCell.COLOR_DEFAULT, Cell(view, 1)._text.Color);
        AssertSaved(scene, [1, EXPENSIVE, 0, 0, 0, 0]);

        scene.Tap(view._chakraLvToggle._levelButton);
        scene.Step(2);
        Assert.Equal(PartyTopCharacterCell.COLOR_DEFAULT, Slot(view, 1)._text.Color);
        Assert.Equal(PartyCharacterCell.COLOR_DEFAULT, Cell(view, EXPENSIVE)._text.Color);
    }

    private static string Lv(int level) => "Lv." + level;

    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void AnExpensiveCharacterWarnsNamingTheLevelThatCoversItsCost(int fortMaxLevel, bool warns)
    {
        var (scene, view) = Open([1, 21]);
        using var _ = scene;
        UserData.instance.point.SetFortMaxLevel(fortMaxLevel);
        scene.Tap(Slot(view, 2)._button);
        scene.Tap(Cell(view, EXPENSIVE)._button);
        scene.Settle();

        var popup = scene.TopPopupContent<MessagePopup>();
        Assert.Equal(warns, popup is not null);
        AssertSaved(scene, [1, 21, EXPENSIVE, 0, 0, 0]);
        if (popup is null)
        {
            return;
        }

        var level = LevelPointData.GetNearestCostCeil(CharacterData.GetDataById(EXPENSIVE)!.SummonCost).Level;
        Assert.True(level > LevelPointData.dataList!.Count(l => l.CostLimit <= LevelPointData.GetCostLimitForFortMaxLevel(3)));
        Assert.Equal(LocalizeUtil.GetLocalizedString("cannot_summon_title"), scene.Manager.GetCurrentPopup()!.GetComponent<PopupBase>()!._title.Text);
        Assert.Contains($"<#00AFFD>{level}</color>", popup._text.Text);
        Assert.Equal(TextAlignment.MiddleLeft, popup._text.Alignment);
    }

    [Fact]
    public void EmptyingOrReorderingNeverWarns()
    {
        var (scene, view) = Open([1, EXPENSIVE, 6]);
        using var _ = scene;
        scene.Tap(Slot(view, 1)._button);
        scene.Tap(Slot(view, 1)._removeButton);
        scene.Settle();
        Assert.Null(scene.TopPopupContent<MessagePopup>());
        Assert.Equal([1, 6, 0, 0, 0, 0], Ids(view));
    }

    [Fact]
    public void TheReorderPopupSwapsTwoMembersAndEachSwapRefreshesAndSavesTheParty()
    {
        var (scene, view) = Open([1, 21, EXPENSIVE]);
        using var _ = scene;
        scene.Tap(view._reorderButton);
        scene.Settle();
        var popup = scene.TopPopupContent<PartyReorderPopup>()!;
        Assert.Equal(LocalizeUtil.GetLocalizedString("character_replacement_title"), scene.Manager.GetCurrentPopup()!.GetComponent<PopupBase>()!._title.Text);

        // An empty slot takes no pick.
        scene.Tap(popup._cells[4]._button);
        Assert.Equal(-1, popup.currentlySelected);

        scene.Tap(popup._cells[0]._button);
        scene.Tap(popup._cells[0]._button);
        Assert.Equal(0, popup.currentlySelected);
        Assert.True(popup._cells[0]._selectedFrame[0].ActiveSelf);

        scene.Tap(popup._cells[2]._button);
        Assert.Equal([EXPENSIVE, 21, 1, 0, 0, 0], Ids(view));
        Assert.True(popup.isSwitching);

        // Taps during the flip are dropped.
        scene.Tap(popup._cells[1]._button);
        Assert.Equal(-1, popup.currentlySelected);
        scene.StepSeconds(0.4);
        Assert.False(popup.isSwitching);
        Assert.Null(scene.Manager.GetCurrentPopup()!.GetComponentInChildren<MessagePopup>());
        Assert.Equal(EXPENSIVE, view._panel.characters[0].characterId);
        AssertSaved(scene, [EXPENSIVE, 21, 1, 0, 0, 0]);

        scene.Tap(popup._cells[1]._button);
        scene.Tap(popup._cells[0]._button);
        scene.StepSeconds(0.4);
        Assert.Equal([21, EXPENSIVE, 1, 0, 0, 0], Ids(view));
        AssertSaved(scene, [21, EXPENSIVE, 1, 0, 0, 0]);
    }

    [Fact]
    public void ALongPressOpensTheDetailsAndChangesNothing()
    {
        var (scene, view) = Open([1, 21]);
        using var _ = scene;
        var selected = view._characterScroll.selectedIndex;
        scene.LongPress(Cell(view, 6)._button);
        scene.Settle();
        Assert.NotNull(scene.TopPopupContent<UserCharacterDetailPopup>());
        Assert.Equal(selected, view._characterScroll.selectedIndex);
        Assert.Equal([1, 21, 0, 0, 0, 0], Ids(view));
        scene.PressBack();
        scene.Settle();

        scene.LongPress(Slot(view, 1)._button);
        scene.Settle();
        Assert.NotNull(scene.TopPopupContent<UserCharacterDetailPopup>());
        Assert.Equal(0, view._panel.selectedIndex);
    }

    [Fact]
    public void AnUnownedSpecialAttackIsWrittenBackAsNoneWithTheNextCharacterChange()
    {
        var (scene, view) = Open([1, 21], specialAttackId: 7);
        using var _ = scene;
        Assert.True(view._panel._specialAttackCell.data.isNull);
        scene.Tap(Slot(view, 2)._button);
        scene.Tap(Cell(view, 6)._button);
        AssertSaved(scene, [1, 21, 6, 0, 0, 0], 0);
    }
}
