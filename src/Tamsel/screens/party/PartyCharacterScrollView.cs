using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The owned characters to put into the selected party slot, nine to a page.</summary>
public sealed class PartyCharacterScrollView : SelectionCarouselView<PartyCharacterCell.Param, PartyCharacterScrollContext>
{
    public const int NUM_OF_ITEM_PER_VIEW = 9;

    private Action? _onSelectCell;

    public UserCharacterData selectedCharacter => selectedIndex < 0 || selectedIndex >= dataList.Count ? new UserCharacterData() : dataList[selectedIndex].data;

    protected override int itemsPerView => NUM_OF_ITEM_PER_VIEW;

    public void UpdateData(List<PartyCharacterCell.Param>? items, Action onSelectCell)
    {
        if (items is null)
        {
            return;
        }

        _onSelectCell = onSelectCell;
        UpdateData(items, _ => _onSelectCell?.Invoke());
    }

    /// <summary>Selects the first item of <paramref name="characterId"/>, or clears the selection when there is none.</summary>
    public void SelectCharacter(int characterId)
    {
        var index = -1;
        for (var i = 0; i < dataList.Count; i++)
        {
            if (dataList[i].data.characterId == characterId)
            {
                index = i;
                break;
            }
        }

        Context.OnCellClicked?.Invoke(index);
    }

    /// <summary>The same items with another caption mode; the selection stays.</summary>
    public void ReloadView(CharacterIcon.Mode mode)
    {
        if (_onSelectCell is null)
        {
            return;
        }

        UpdateData(dataList.Select(p => p with { mode = mode }).ToList(), _onSelectCell);
    }

    // -1 clears a selection and is reported like a pick, so the screen empties the slot too.
    protected override bool IsIgnoredSelection(int index) => index >= dataList.Count || index == Context.SelectedIndex;
}
