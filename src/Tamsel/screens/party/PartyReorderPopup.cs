/*
 * Lets the player trade the places of two party members. Show wraps the party, the display mode
 * and a callback in a Param, which OnCreate unpacks to fill the cells. The first tap in
 * OnSelectCell marks a member; the second swaps the pair in the party's ids and in the local
 * character list, redraws both cells and reports the party. The popup then waits for a new first
 * tap.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Swaps two members of a party: tap one, then the other; every swap is written into the party at once.</summary>
public sealed partial class PartyReorderPopup : Component, IPopupContent
{
    internal List<PartyTopCharacterCell> _cells = new();
    private Param _param = null!;
    /// <summary>
    /// Set by the cells' animation callback; taps are ignored while it is true.
    /// </summary>
    private bool _isSwitching;
    /// <summary>
    /// The slot tapped first, or -1 while no swap has been started.
    /// </summary>
    private int _currentlySelected = -1;
    private List<UserCharacterData> _userCharacters = new();

    public sealed class Param
    {
        public Param(UserPartyData userPartyData, CharacterIcon.Mode mode, Action<UserPartyData>? onReorderFinished)
        {
            this.userPartyData = userPartyData;
            this.mode = mode;
            this.onReorderFinished = onReorderFinished;
        }

        public UserPartyData userPartyData { get; }

        public CharacterIcon.Mode mode { get; }

        public Action<UserPartyData>? onReorderFinished { get; }
    }

    internal int currentlySelected => _currentlySelected;

    internal bool isSwitching => _isSwitching;

    public static Task Show(UserPartyData userPartyData, CharacterIcon.Mode mode, Action<UserPartyData>? onReorderFinished) =>
        PopupBase.Show<PartyReorderPopup>(
            LocalizeUtil.GetLocalizedString("character_replacement_title"),
            static () => true,
            LocalizeUtil.buttonClose,
            innerParameter: new Param(userPartyData, mode, onReorderFinished));

    public async Task OnCreate(object? parameter)
    {
        // The parameter has to be the Param made by Show; the cast throws on another type.
        _param = (Param)parameter!;
        _userCharacters = _param.userPartyData.GetUserCharacterList();
        var setups = new List<Task>();
        for (var i = 0; i < _cells.Count; i++)
        {
            setups.Add(SetupCell(i, false, false));
        }

        await Task.WhenAll(setups);
    }

    public async Task OnShow() => await GameTask.NextFrame();

    public async Task SetupCell(int index, bool isSelected, bool needsAnimation)
    {
        var unlocked = UserData.instance.point.GetUnlockedCharacterSlot();
        var character = index < _userCharacters.Count ? _userCharacters[index] : new UserCharacterData();
        var usable = !character.isNull && index < unlocked;
        // Empty and locked slots get no select action, so members trade places among themselves
        // and no gap can arise.
        Action<int>? onSelect = usable ? i => OnSelectCell(i).Forget() : null;
        await _cells[index].SetupCore(
            new PartyTopCharacterCell.Param(index, character, _param.mode),
            isSelected,
            false,
            index,
            onSelect,
            null,
            null,
            needsAnimation,
            animating => _isSwitching = animating,
            false,
            usable ? "SE/tamsel_se_04" : "SE/tamsel_se_05");
    }

    public async Task OnSelectCell(int index)
    {
        // A second tap on the marked slot is ignored too, so it does not cancel the choice.
        if (_isSwitching || index == _currentlySelected || index >= _userCharacters.Count || _userCharacters[index].isNull)
        {
            return;
        }

        if (_currentlySelected == -1)
        {
            _currentlySelected = index;
            SetupCell(index, true, false).Forget();
            return;
        }

        var a = _currentlySelected;
        // The ids are swapped in place and the same party object is reported below, so this relies
        // on characterIds handing out the party's own list. Tapping slots 0 and 2 of 5, 7, 9 gives
        // 9, 7, 5.
        var ids = _param.userPartyData.characterIds!;
        (ids[a], ids[index]) = (ids[index], ids[a]);
        (_userCharacters[a], _userCharacters[index]) = (_userCharacters[index], _userCharacters[a]);
        await SetupCell(a, false, true);
        await SetupCell(index, false, true);
        // Cleared after both cells have been redrawn, so a tap during the redraw cannot start a
        // new pair.
        _currentlySelected = -1;
        _param.onReorderFinished?.Invoke(_param.userPartyData);
    }
}
