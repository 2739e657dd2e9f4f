/*
 * Holds the slots' data and the one selected index, and pushes both into the slot cells. Init
 * stores the callbacks and then loads data; ReloadData replaces the data, and UpdateData redraws
 * the tables and the slots. A click on a slot comes back through OnSelectCell, which moves the
 * selection and then tells the owner.
 */
using Engine;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The six character slots and the background slot of the home settings, with the selected slot.</summary>
public sealed class HomeSettingsPanel : Component
{
    internal List<HomeCharacterTopCell> _characters = new();
    internal HomeBackgroundTopCell _background = null!;
    internal Sprite? _selectedTableSprite;
    internal Sprite? _unselectedTableSprite;
    internal Image _characterTableImage = null!;
    internal Image _backgroundTableImage = null!;
    private List<UserCharacterData> _characterDatas = new();
    private UserBackgroundData? _selectedbackgroundData;
    private Action<int>? _onSelectCell;
    private Action<int, int>? _pageAnimation;
    private Action<bool>? _onAnimatingCell;
    private Action<int>? _onRemoveButtonClicked;
    private Action? _onUpdateData;

    public int selectedIndex { get; private set; }

    /// <summary>
    /// Character slots take the indices from 0 and the background the one after them: with six
    /// slots, 5 is a character and 6 the background.
    /// </summary>
    public bool isSelectCharacter => selectedIndex < _characters.Count;

    /// <summary>
    /// An index past the end of the list, such as the background's 6 with six entries, yields a new
    /// entry with id 0.
    /// </summary>
    public UserCharacterData selectedCharacter => selectedIndex < _characterDatas.Count ? _characterDatas[selectedIndex] : new UserCharacterData(0, 0);

    public UserBackgroundData? selectedBackground => _selectedbackgroundData;

    private int _backgroundIndex => _characters.Count;

    public void Init(List<UserCharacterData> characters, UserBackgroundData? background, Action<int> onSelectCell, Action<int, int> pageAnimation,
        Action<bool> onAnimatingCell, Action<int> onRemoveButtonClicked, Action onUpdateData, int selectedIndex, bool withAnimation)
    {
        _onSelectCell = onSelectCell;
        _pageAnimation = pageAnimation;
        _onAnimatingCell = onAnimatingCell;
        _onRemoveButtonClicked = onRemoveButtonClicked;
        _onUpdateData = onUpdateData;
        // The callbacks must be set first, because the reload already hands them on and invokes
        // onUpdateData.
        ReloadData(characters, background, selectedIndex, withAnimation);
    }

    public void ReloadData(List<UserCharacterData> characters, UserBackgroundData? background, int selectedIndex, bool withAnimation)
    {
        // The caller's list is kept, not copied, so later changes to it show at the next
        // UpdateData.
        _characterDatas = characters;
        _selectedbackgroundData = background;
        this.selectedIndex = selectedIndex;
        UpdateData(withAnimation, _onAnimatingCell);
    }

    public void UpdateData(bool usingAnimation, Action<bool>? onAnimating)
    {
        UpdateTable();
        for (var i = 0; i < _characters.Count; i++)
        {
            var data = i < _characterDatas.Count ? _characterDatas[i] : new UserCharacterData(0, 0);
            _characters[i].SetupCharacter(data, i == selectedIndex, i, OnSelectCell, OnRemoveButtonClicked, usingAnimation, onAnimating);
        }

        _background.SetupBackground(_selectedbackgroundData, selectedIndex == _backgroundIndex, _backgroundIndex, OnSelectCell, usingAnimation, onAnimating);
        _onUpdateData?.Invoke();
    }

    public void OnSelectCell(int index)
    {
        // The owner is told even when the selected slot is clicked again, as UpdateSelection then
        // merely returns.
        UpdateSelection(index);
        _onSelectCell?.Invoke(index);
    }

    public void UpdateSelection(int index)
    {
        if (index == selectedIndex)
        {
            return;
        }

        // Runs before selectedIndex changes, so it receives the old index and the new one.
        _pageAnimation?.Invoke(selectedIndex, index);
        selectedIndex = index;
        UpdateData(false, _onAnimatingCell);
    }

    public void OnRemoveButtonClicked(int index) => _onRemoveButtonClicked?.Invoke(index);

    public void UpdateTable()
    {
        _characterTableImage.Sprite = isSelectCharacter ? _selectedTableSprite : _unselectedTableSprite;
        _backgroundTableImage.Sprite = isSelectCharacter ? _unselectedTableSprite : _selectedTableSprite;
    }

    /// <summary>Whether <paramref name="character"/> stands in a slot other than the selected one.</summary>
    public bool IsUsed(UserCharacterData character)
    {
        // Only the first slot with the id counts. With ids 5, 7, 0 and index 1 selected, 5 is
        // found at 0 and gives true, 7 at 1 gives false, and 9 gives -1 and so false.
        var first = _characterDatas.FindIndex(c => c.characterId == character.characterId);
        return first >= 0 && first != selectedIndex;
    }
}
