/*
 * Turns a character into the rows of its ability list. Show opens the popup with the character as
 * its parameter, OnCreate takes it out again, and UpdateContents looks up the rows and gives them
 * to the bound scroll. Bind has to come first, as the fields start out null.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>All extra abilities of one character as a scrolling list.</summary>
public sealed partial class AbilityListPopup : Component, IPopupContent
{
    private AbilityListScroll _scroll = null!;
    private UnscrollableOnFew _unscrollIfFew = null!;

    public void Bind(AbilityListScroll scroll, UnscrollableOnFew unscrollIfFew)
    {
        _scroll = scroll;
        _unscrollIfFew = unscrollIfFew;
    }

    public static void Show(UserCharacterData data) =>
        DetailPopups.ShowWithCloseButton<AbilityListPopup>(LocalizeUtil.GetLocalizedString("common_label_ability"), data).Forget();

    public async Task OnCreate(object? parameter)
    {
        if (parameter is UserCharacterData data)
        {
            UpdateContents(data);
        }

        await GameTask.NextFrame();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();

    public void UpdateContents(UserCharacterData data)
    {
        var ids = CharacteristicRelationData.GetDataByCharaIdToExtraIdList(data.characterId);
        // Missing rows are dropped here, because the scroll takes the list's length as its row
        // count and reads data from each entry.
        var rows = CharacteristicData.GetDataListByIdList(ids).Where(r => r is not null).Select(r => r!).ToList();
        // The null callback makes taps on entries do nothing.
        _scroll.SetDataList(rows, null);
        _unscrollIfFew.UnscrollIfFew();
    }
}
