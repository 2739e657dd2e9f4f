/*
 * Holds the shown party and the selected slot, and redraws the cells from them. Taps enter through
 * OnSelectCell, which corrects the index, redraws through UpdateSelection and then tells the
 * owner. New party data enters through Init or ReloadData, which redraw without reporting a
 * selection. These routes meet in UpdateData, whose last step calls _onUpdateData, so a mere
 * change of selection triggers that callback too.
 */
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The seven slots of the shown party, the selected slot and its rules, and the slide on a change of party.</summary>
public sealed partial class PartyPanel : Component
{
    public const string SCROLL_RIGHT_ANIM = "PartySelectScrollRight";
    public const string SCROLL_LEFT_ANIM = "PartySelectScrollLeft";

    internal Animator _animation = null!;
    internal List<PartyTopCharacterCell> _charactersCells = new();
    internal PartyTopSpecialAttackCell _specialAttackCell = null!;
    internal Sprite? _selectedTableSprite;
    internal Sprite? _unselectedTableSprite;
    internal Image _characterTableImage = null!;
    internal Image _specialAttackTableImage = null!;
    private CharacterIcon.Mode _mode;
    private UserPartyData _partyData = new(0, 0, 0, 0, 0, 0, 0);
    private Action<int>? _onSelectCell;
    private Action<int, int>? _pageAnimation;
    private Action<int>? _onRemoveCharacterButtonClicked;
    private Action<int>? _onRemoveSpecialAttackButtonClicked;
    private Action<bool>? _onAnimatingCell;
    private Action? _onUpdateData;

    public int selectedIndex { get; private set; }

    public List<UserCharacterData> characters => _partyData.GetUserCharacterList();

    public bool isSelectCharacter => selectedIndex < _specialAttackIndex;

    /// <summary>
    /// Gives an empty character instead of throwing when the special attack is selected or the
    /// party's list is shorter than the slot index.
    /// </summary>
    public UserCharacterData selectedCharacter => IsCharacterIndex(selectedIndex) && selectedIndex < characters.Count ? characters[selectedIndex] : new UserCharacterData();

    public UserSpecialAttackData selectedSpecialAttack => _specialAttack;

    internal UserPartyData partyData => _partyData;

    internal int specialAttackIndex => _specialAttackIndex;

    /// <summary>
    /// The special attack's index follows the last character cell: with cells 0 to 5 it is 6.
    /// Comparisons with it tell the two kinds of slot apart.
    /// </summary>
    private int _specialAttackIndex => _charactersCells.Count;

    private UserSpecialAttackData _specialAttack => _partyData.specialAttack;

    private int _userCharacterCount => UserData.instance.GetCharacterList().Count;

    public void Init(UserPartyData partyData, Action<int> onSelectCell, Action<int, int> pageAnimation, Action<bool> onAnimatingCell,
        Action<int> onRemoveCharacterButtonClicked, Action<int> onRemoveSpecialAttackButtonClicked, Action onUpdateData,
        CharacterIcon.Mode mode, int selectedIndex, bool withAnimation)
    {
        _onSelectCell = onSelectCell;
        _pageAnimation = pageAnimation;
        _onAnimatingCell = onAnimatingCell;
        _onRemoveCharacterButtonClicked = onRemoveCharacterButtonClicked;
        _onRemoveSpecialAttackButtonClicked = onRemoveSpecialAttackButtonClicked;
        _onUpdateData = onUpdateData;
        _partyData = partyData;
        this.selectedIndex = selectedIndex;
        _mode = mode;
        UpdateData(withAnimation, onAnimatingCell);
    }

    /// <summary>
    /// Leaves _onSelectCell and _pageAnimation uncalled, so the caller has to refresh whatever
    /// depends on the selected slot. The callbacks given to Init stay in use.
    /// </summary>
    public void ReloadData(UserPartyData partyData, CharacterIcon.Mode mode, int selectedIndex, bool withAnimation)
    {
        _partyData = partyData;
        this.selectedIndex = selectedIndex;
        _mode = mode;
        UpdateData(withAnimation, _onAnimatingCell);
    }

    public bool IsCharacterIndex(int index) => index < _specialAttackIndex;

    /// <summary>Whether some slot other than the selected one holds <paramref name="character"/>.</summary>
    public bool IsUsed(UserCharacterData character)
    {
        var ids = _partyData.characterIds;
        if (ids is null)
        {
            return false;
        }

        for (var i = 0; i < ids.Count; i++)
        {
            // With members 5, 7, 9 and slot 1 selected, 9 counts as used and 7 does not. While the
            // special attack is selected no character slot is left out, so all three count.
            if (ids[i] == character.characterId && i != selectedIndex)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Turns a tap into a permitted selection; a tap on a locked slot changes nothing, and the
    /// special attack skips the character rules.
    /// </summary>
    public void OnSelectCell(int index)
    {
        var unlocked = UserData.instance.point.GetUnlockedCharacterSlot();
        if (index < _specialAttackIndex)
        {
            if (index >= unlocked)
            {
                return;
            }

            // A party holds no more members than the player owns, and never a gap before the selection.
            if (index > _userCharacterCount - 1)
            {
                // With 2 owned characters and enough unlocked slots, a tap on slot 5 becomes slot
                // 1.
                index = _userCharacterCount - 1;
            }

            var members = characters;
            for (var i = 0; i < index; i++)
            {
                // Stops at the first empty slot before the tapped one: with three members and more
                // owned, a tap on slot 5 selects slot 3. The count check covers a list shorter
                // than the slots.
                if (i >= members.Count || members[i].isNull)
                {
                    index = i;
                    break;
                }
            }
        }

        // The selection is stored before the owner is told, because its callback reads
        // isSelectCharacter and selectedCharacter to fill the list.
        UpdateSelection(index);
        _onSelectCell?.Invoke(index);
    }

    public void SelectCharacter(int characterId)
    {
        var ids = _partyData.characterIds ?? new List<int>();
        OnSelectCell(ids.IndexOf(characterId));
    }

    public void UpdateSelection(int index)
    {
        // Called before the assignment, as the animation needs both the old and the new index.
        _pageAnimation?.Invoke(selectedIndex, index);
        selectedIndex = index;
        UpdateData(false, _onAnimatingCell);
    }

    public void UpdateData(bool usingAnimation, Action<bool>? onAnimating)
    {
        UpdateTable();
        var members = characters;
        var count = members.Count(static c => !c.isNull);
        for (var i = 0; i < _charactersCells.Count; i++)
        {
            var character = i < members.Count ? members[i] : new UserCharacterData();
            var isSelected = i == selectedIndex;
            // Removal is offered on the selected slot alone, and only while two or more members
            // remain, so the last one cannot be taken out this way.
            SetCharacter(i, character, isSelected, isSelected && count >= 2 && !character.isNull, usingAnimation, onAnimating);
        }

        SetSpecialAttack(_partyData.specialAttack, selectedIndex == _specialAttackIndex, usingAnimation, onAnimating);
        _onUpdateData?.Invoke();
    }

    public void UpdateTable()
    {
        _characterTableImage.Sprite = isSelectCharacter ? _selectedTableSprite : _unselectedTableSprite;
        _specialAttackTableImage.Sprite = isSelectCharacter ? _unselectedTableSprite : _selectedTableSprite;
    }

    /// <summary>
    /// Slots at or above the unlocked count get no select or detail action and another sound: with
    /// 4 unlocked, slots 0 to 3 respond. The detail action captures data, so the cell must be set
    /// up again when its character changes.
    /// </summary>
    public void SetCharacter(int index, UserCharacterData data, bool isSelected, bool canRemove, bool usingAnimation, Action<bool>? onAnimating)
    {
        var usable = index < UserData.instance.point.GetUnlockedCharacterSlot();
        _charactersCells[index].SetupCore(
            new PartyTopCharacterCell.Param(index, data, _mode),
            isSelected,
            canRemove,
            index,
            usable ? OnSelectCell : null,
            usable ? _ => UserCharacterDetailPopup.Show(data).Forget() : null,
            i => _onRemoveCharacterButtonClicked?.Invoke(i),
            usingAnimation,
            onAnimating,
            true,
            usable ? "SE/tamsel_se_04" : "SE/tamsel_se_05").Forget();
    }

    public void SetSpecialAttack(UserSpecialAttackData data, bool isSelected, bool usingAnimation, Action<bool>? onAnimating) =>
        _specialAttackCell.Setup(data, isSelected, _specialAttackIndex, OnSelectCell, i => _onRemoveSpecialAttackButtonClicked?.Invoke(i), usingAnimation, onAnimating);

    /// <summary>Plays the slide and completes at its halfway point, where the caller swaps the party in.</summary>
    public async Task OnSwipe(bool isSwipeRight)
    {
        _animation.Play(isSwipeRight ? SCROLL_LEFT_ANIM : SCROLL_RIGHT_ANIM);
        // The IsAlive check ends the wait if the panel is destroyed during the slide; otherwise it
        // could wait for a time that is never reached.
        await GameTask.WaitUntil(() => !EngineObject.IsAlive(this) || _animation.NormalizedTime >= 0.5f);
        if (selectedIndex >= _specialAttackIndex)
        {
            // Turns the page back to the characters. selectedIndex itself stays as it is until the
            // caller reloads with slot 0.
            _pageAnimation?.Invoke(selectedIndex, 0);
        }
    }
}
