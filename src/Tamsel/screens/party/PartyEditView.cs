/*
 * Keeps a working copy of the player's parties and edits the entry at _selectedPartyIndex. Taps in
 * the lists or on the remove buttons replace that entry with a new UserPartyData; ReloadPanel then
 * hands it to the panel, whose refresh calls back to save the whole list. The panel also calls
 * back when a slot is selected, which decides whether the character or the special-attack list is
 * refilled. OnPreShow has to run first, since it loads the copy and wires these callbacks.
 */
using Engine;
using Engine.Animation;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Builds the parties taken into battle: slots on the panel, owned characters or special attacks below; every change is saved at once.</summary>
public sealed partial class PartyEditView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal FooterBack _footerBack = null!;
    internal GameObject _shield = null!;
    internal SwipeAction _swipe = null!;
    internal Arrows _arrows = null!;
    internal PartyPanel _panel = null!;
    internal PartyCharacterScrollView _characterScroll = null!;
    internal PartySpecialAttackScrollView _specialAttackScroll = null!;
    internal Animator _animator = null!;
    internal AnimationButton _reorderButton = null!;
    internal TextLabel _text = null!;
    internal List<GameObject> _partyToggle = new();
    internal ChakraLvToggle _chakraLvToggle = null!;
    /// <summary>
    /// A separate list, so replacing an entry here leaves UserData's own list as it was until
    /// UpdatePartyAndSave receives this one.
    /// </summary>
    private List<UserPartyData> _partyList = new();
    private int _selectedPartyIndex;

    public bool unloadWhenBackKeyPressed => true;

    internal List<UserPartyData> partyList => _partyList;

    internal int selectedPartyIndex => _selectedPartyIndex;

    private UserPartyData _selectedParty => _partyList[_selectedPartyIndex];

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("party_edit_title"), true, () => TipsPopup.Show(UserData.TipsType.PartyEdit).Forget());
        _footerBack.SetOnClick(() =>
        {
            OnClickBackTask().Forget();
            ViewManager.instance?.BackView();
        });
        _selectedPartyIndex = UserData.instance.SelectedParty;
        _partyList = new List<UserPartyData>(UserData.instance.GetPartyList());
        // The save callback reads _partyList when it runs, so it sends the edits made up to then.
        // Init sets slot 0 without reporting a selection; the OnSelectCell call after it does
        // report one, and that fills the list below.
        _panel.Init(_selectedParty, OnPanelSelectionChanged, PageAnimationIfNeeded, ShowShield, OnRemoveCharacterButtonClicked,
            OnRemoveSpecialAttackButtonClicked, () => UserData.instance.UpdatePartyAndSave(_partyList).Forget(), _chakraLvToggle.mode, 0, false);
        _panel.OnSelectCell(0);
        UpdatePartyDetails();
        _chakraLvToggle.Setup(UpdateChakraLvDisplay);
        _chakraLvToggle.OnChangeToggle(true);
        _swipe.endSwipeAction = delta => SwipeChangeParty(delta).Forget();
        _arrows.Setup(() => SwipeChangeParty(+1).Forget(), () => SwipeChangeParty(-1).Forget());
        _reorderButton.SetupAsPositiveButton(OnReorderClicked);
        await GameTask.NextFrame();
    }

    public async Task OnPostShow()
    {
        TipsPopup.ShowIfUnread(UserData.TipsType.PartyEdit).Forget();
        await GameTask.NextFrame();
    }

    public async Task OnBackKeyPressed()
    {
        OnClickBackTask().Forget();
        await GameTask.NextFrame();
    }

    public async Task OnUnload()
    {
        // Swiping moves the local index alone, so it has to be handed over before Save for the
        // choice of party to be stored.
        UserData.instance.SetSelectedParty(_selectedPartyIndex);
        await UserData.instance.Save();
    }

    public void OnPanelSelectionChanged(int index)
    {
        if (_panel.isSelectCharacter)
        {
            _chakraLvToggle.GameObject.SetActive(true);
            UpdateCharacterScroll();
        }
        else
        {
            _chakraLvToggle.GameObject.SetActive(false);
            UpdateSpecialAttackScroll();
        }
    }

    /// <summary>
    /// Plays only when the selection crosses between characters and special attack. With
    /// specialAttackIndex 6, going from 2 to 4 returns early, 2 to 6 plays PartyScrollLeft and 6 to
    /// 0 plays PartyScrollRight.
    /// </summary>
    public void PageAnimationIfNeeded(int lastIndex, int currentIndex)
    {
        var specialAttackIndex = _panel.specialAttackIndex;
        if ((lastIndex < specialAttackIndex) == (currentIndex < specialAttackIndex))
        {
            return;
        }

        _animator.Play(currentIndex < specialAttackIndex ? "PartyScrollRight" : "PartyScrollLeft");
    }

    public void ShowShield(bool isShow) => _shield.SetActive(isShow);

    /// <summary>
    /// The gap is closed before the reload, so the selected slot can now show the next member:
    /// removing slot 1 from 5, 7, 9 leaves 5, 9, slot 1 stays selected and the list highlights 9.
    /// </summary>
    public void OnRemoveCharacterButtonClicked(int index)
    {
        UpdateCharacter(index, new UserCharacterData());
        StabilizeEmptyCharacter();
        ReloadPanel(_panel.selectedIndex, true);
        _characterScroll.SelectCharacter(_panel.selectedCharacter.characterId);
    }

    public void OnRemoveSpecialAttackButtonClicked(int index)
    {
        UpdateSpecialAttack(new UserSpecialAttackData());
        _specialAttackScroll.UpdateSelection(-1);
        ReloadPanel(_panel.selectedIndex, true);
    }

    /// <summary>
    /// Puts the chosen character into the selected slot. If it is already a member, the two slots
    /// trade occupants, so it does not appear twice: with 5, 7, 9 and slot 0 selected, choosing 9
    /// gives 9, 7, 5.
    /// </summary>
    public void OnSelectCharacter()
    {
        var chosen = _characterScroll.selectedCharacter;
        var slot = _panel.selectedIndex;
        var members = _panel.characters;
        var memberSlot = members.FindIndex(c => ReferenceEquals(c, chosen) || (!chosen.isNull && c.characterId == chosen.characterId));
        if (memberSlot >= 0)
        {
            UpdateCharacter(memberSlot, _panel.selectedCharacter);
        }

        UpdateCharacter(slot, chosen);
        StabilizeEmptyCharacter();
        ReloadPanel(slot, true);
        // Closing gaps can move the chosen character, so it is found again by id. With 5, 7, 9 and
        // slot 3 selected, choosing 7 gives 5, 0, 9, 7 and then 5, 9, 7, which puts it in slot 2.
        ResignSelection(chosen);
    }

    public async Task OnSelectSpecialAttack(int index)
    {
        ShowShield(true);
        try
        {
            UpdateSpecialAttack(_specialAttackScroll.selectedSpecialAttack);
            ReloadPanel(_panel.selectedIndex, true);
            // ReloadPanel has already started a save that nobody waits for; awaiting this one
            // keeps the shield up until the save ends.
            await UserData.instance.UpdatePartyAndSave(_partyList);
        }
        finally
        {
            // A save that fails must not leave the screen blocked.
            ShowShield(false);
        }
    }

    /// <summary>
    /// Run this after the panel has its new party and selection, because IsUsed leaves the selected
    /// slot out of its check. Entries whose character is null sort last.
    /// </summary>
    public void UpdateCharacterScroll()
    {
        var width = ((RectTransform)_characterScroll.Transform).Rect.Width;
        var items = UserData.instance.GetCharacterList()
            .OrderBy(static c => c.character?.SortId ?? int.MaxValue)
            .Select(c => new PartyCharacterCell.Param(c, _chakraLvToggle.mode, _panel.IsUsed(c), width + 300))
            .ToList();
        _characterScroll.UpdateData(items, OnSelectCharacter);
        var id = _panel.selectedCharacter.characterId;
        _characterScroll.SelectCell(items.FindIndex(p => p.data.characterId == id));
    }

    public void UpdateSpecialAttackScroll()
    {
        var width = ((RectTransform)_specialAttackScroll.Transform).Rect.Width;
        var items = UserData.instance.GetSpecialAttackList()
            .OrderBy(static s => s.specialAttack?.SortId ?? int.MaxValue)
            .Select(s => new PartySpecialAttackCell.Param(s, width + 300))
            .ToList();
        _specialAttackScroll.UpdateData(items, i => OnSelectSpecialAttack(i).Forget());
        var id = _selectedParty.specialAttackId;
        var index = items.FindIndex(p => p.data.specialAttackId == id);
        if (index >= 0)
        {
            _specialAttackScroll.SelectCell(index);
        }
        else
        {
            // Reached when the party's special attack is not among the owned ones; -1 stands for
            // no selection.
            _specialAttackScroll.UpdateSelection(-1);
        }
    }

    public void UpdateCharacter(int index, UserCharacterData data)
    {
        var ids = _selectedParty.characterIds!;
        ids[index] = data.characterId;
        _partyList[_selectedPartyIndex] = new UserPartyData(ids, _selectedParty.specialAttack.specialAttackId);
    }

    public void UpdateSpecialAttack(UserSpecialAttackData data) =>
        _partyList[_selectedPartyIndex] = new UserPartyData(_selectedParty.characterIds!, data.specialAttackId);

    /// <summary>Moves the members forward over the empty slots, keeping their order and six slots.</summary>
    public void StabilizeEmptyCharacter()
    {
        // Id 0 marks an empty slot: 5, 0, 7, 0, 0, 9 is filtered to 5, 7, 9 and padded to 5, 7, 9,
        // 0, 0, 0.
        var ids = _selectedParty.characterIds!.Where(static id => id != 0).ToList();
        while (ids.Count < UserPartyData.MAX_PARTY_CHARACTER)
        {
            ids.Add(0);
        }

        _partyList[_selectedPartyIndex] = new UserPartyData(ids, _selectedParty.specialAttack.specialAttackId);
    }

    public void ResignSelection() => ResignSelection(_characterScroll.selectedCharacter);

    public async Task SwipeChangeParty(float direction)
    {
        if (direction == 0)
        {
            return;
        }

        ShowShield(true);
        try
        {
            var count = _partyList.Count;
            // A negative direction goes forward. Adding count keeps the remainder from going
            // negative: with 3 parties, index 0 steps back to (0 - 1 + 3) % 3 = 2, and index 2
            // steps on to 3 % 3 = 0.
            _selectedPartyIndex = direction < 0 ? (_selectedPartyIndex + 1) % count : (_selectedPartyIndex - 1 + count) % count;
            await _panel.OnSwipe(direction < 0);
            ReloadPanel(0, false);
            UpdatePartyDetails();
            // ReloadData reports no selection, so the list and the toggle that belong to slot 0
            // are brought up here.
            UpdateCharacterScroll();
            _chakraLvToggle.GameObject.SetActive(true);
        }
        finally
        {
            ShowShield(false);
        }
    }

    public void UpdatePartyDetails()
    {
        _text.Text = (_selectedPartyIndex + 1).ToString("00");
        for (var i = 0; i < _partyToggle.Count; i++)
        {
            _partyToggle[i].SetActive(i == _selectedPartyIndex);
        }
    }

    public void UpdateChakraLvDisplay()
    {
        ReloadPanel(_panel.selectedIndex, false);
        _characterScroll.ReloadView(_chakraLvToggle.mode);
    }

    public async Task OnClickBackTask() => await UserData.instance.UpdatePartyAndSave(_partyList);

    /// <summary>
    /// SelectCharacter goes through the panel's selection callback, which rebuilds the list with
    /// fresh use marks; the highlight is set afterwards because that rebuild replaces the items.
    /// </summary>
    private void ResignSelection(UserCharacterData chosen)
    {
        if (!chosen.isNull)
        {
            _panel.SelectCharacter(chosen.characterId);
        }

        _characterScroll.SelectCharacter(_panel.selectedCharacter.characterId);
    }

    private void ReloadPanel(int selectedIndex, bool withAnimation) => _panel.ReloadData(_selectedParty, _chakraLvToggle.mode, selectedIndex, withAnimation);

    private void OnReorderClicked()
    {
        var selected = _panel.selectedIndex;
        // The callback runs after each swap, not on closing. The character list is rebuilt because
        // the selected slot may hold someone else now, which changes who counts as used.
        PartyReorderPopup.Show(_selectedParty, _chakraLvToggle.mode, party =>
        {
            _partyList[_selectedPartyIndex] = party;
            ReloadPanel(selected, false);
            if (_panel.IsCharacterIndex(selected))
            {
                UpdateCharacterScroll();
            }
        }).Forget();
    }
}
