/*
 * Lets the player fill the home character slots and choose the background. OnPreShow loads both
 * from UserHomeSettingData and gives them to the panel with the callbacks it needs; when the panel
 * reports a new selection, the list that matches it is rebuilt. A pick or a removal writes to
 * _homeCharacters or _background and hands both back to the panel through ReloadData, which keeps
 * panel and view in step. OnFooterBack raises the edited flag in UserData, returns to the previous
 * screen and lets the saving run on.
 */
using Engine;
using Engine.Animation;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Chooses the six characters that wander at home and the stage behind them; every change is saved at once.</summary>
public sealed partial class HomeSettingsView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal FooterBack _footerBack = null!;
    internal GameObject _shield = null!;
    internal HomeSettingsPanel _homeSettingsPanel = null!;
    internal HomeCharacterScrollView _characterScrollView = null!;
    internal HomeBackgroundScrollView _backgroundScrollView = null!;
    internal Animator _animator = null!;
    /// <summary>
    /// Raised by a pick or a removal and cleared at the end of OnPreShow; OnFooterBack reads it to
    /// decide whether the home screen has something new to report.
    /// </summary>
    private bool _isEdited;
    private List<UserCharacterData> _homeCharacters = new();
    /// <summary>
    /// Kept in the same order as the cells, because OnSelectCharacter turns a cell index straight
    /// into an entry here. Replace it together with the UpdateData call.
    /// </summary>
    private List<HomeCharacterCell.Param> _characterParams = new();
    private UserBackgroundData? _background;
    private List<HomeBackgroundCell.Param> _backgroundParams = new();

    internal bool isEdited => _isEdited;

    internal IReadOnlyList<UserCharacterData> homeCharacters => _homeCharacters;

    internal UserBackgroundData? background => _background;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("home_settings_title"), HeaderTitle.Font.RODIN, false, null);
        _footerBack.SetOnClick(OnFooterBack);
        _homeCharacters = UserHomeSettingData.instance.GetCharacterList();
        _background = UserHomeSettingData.instance.background;
        _homeSettingsPanel.Init(_homeCharacters, _background, OnPanelSelectionChanged, PageAnimationIfNeeded, ShowShield, OnRemoveButtonClicked, Save, 0, false);
        _homeSettingsPanel.OnSelectCell(0);
        await GameTask.NextFrame();

        // The carousel's first highlight is not the player's edit.
        _isEdited = false;
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    /// <summary>
    /// The panel's isSelectCharacter, not the index, decides which list is rebuilt.
    /// </summary>
    public void OnPanelSelectionChanged(int index)
    {
        if (_homeSettingsPanel.isSelectCharacter)
        {
            UpdateCharacterScroll();
        }
        else
        {
            UpdateBackgroundScroll();
        }
    }

    public void UpdateCharacterScroll()
    {
        var width = ((RectTransform)_characterScrollView.Transform).Rect.Width;
        // Characters without a character row sort last through int.MaxValue, and equal SortIds
        // keep their order because OrderBy is stable. IsUsed is read while the rows are built, so
        // the marks are as fresh as the last rebuild.
        _characterParams = UserData.instance.GetCharacterList()
            .OrderBy(static c => c.character?.SortId ?? int.MaxValue)
            .Select(c => new HomeCharacterCell.Param(c, _homeSettingsPanel.IsUsed(c), width + 300))
            .ToList();
        _characterScrollView.UpdateData(_characterParams, OnSelectCharacter);
        var selected = _homeSettingsPanel.selectedCharacter;
        var index = _characterParams.FindIndex(p => p.data.characterId == selected.characterId);
        if (index >= 0)
        {
            _characterScrollView.SelectCell(index);
        }
        else if (selected.isNull)
        {
            // An empty slot has no character to highlight, so the highlight left by the slot
            // before it must go.
            _characterScrollView.ResetSelection();
        }
    }

    public void UpdateBackgroundScroll()
    {
        var width = ((RectTransform)_backgroundScrollView.Transform).Rect.Width;
        _backgroundParams = UserData.instance.GetBackgroundList()
            .Select(b => new HomeBackgroundCell.Param(b, width + 300))
            .ToList();
        _backgroundScrollView.Context.SetNames(_backgroundParams.Select(p => HomeBackgroundCell.NameOf(p.data)).ToList());
        _backgroundScrollView.UpdateData(_backgroundParams, OnSelectBackground);
        // With no background chosen the id is null, which equals no row's id; FindIndex then gives
        // -1 and no cell is selected.
        var id = _homeSettingsPanel.selectedBackground?.backgroundId;
        var index = _backgroundParams.FindIndex(p => p.data.backgroundId == id);
        if (index >= 0)
        {
            _backgroundScrollView.SelectCell(index);
        }
    }

    /// <summary>
    /// Two different indexes meet here: the cell in the list and the slot in the panel. Tapping
    /// cell 7 while slot 2 is selected puts _characterParams[7].data into _homeCharacters[2].
    /// </summary>
    public void OnSelectCharacter(int index)
    {
        _isEdited = true;
        _homeCharacters[_homeSettingsPanel.selectedIndex] = _characterParams[index].data;
        _homeSettingsPanel.ReloadData(_homeCharacters, _background, _homeSettingsPanel.selectedIndex, true);
    }

    public void OnRemoveButtonClicked(int index)
    {
        _isEdited = true;
        // The slot is overwritten with zero ids rather than taken out of the list, so the slots
        // after it keep their positions.
        _homeCharacters[_homeSettingsPanel.selectedIndex] = new UserCharacterData(0, 0);
        _homeSettingsPanel.ReloadData(_homeCharacters, _background, _homeSettingsPanel.selectedIndex, true);
        _characterScrollView.UpdateSelection(-1);
    }

    public void OnSelectBackground(int index)
    {
        _isEdited = true;
        _background = _backgroundParams[index].data;
        _homeSettingsPanel.ReloadData(_homeCharacters, _background, _homeSettingsPanel.selectedIndex, true);
    }

    /// <summary>
    /// Indexes below the number of character slots are characters, the rest lie past them. With six
    /// slots, going from 2 to 4 stays on one side and plays nothing, 5 to 6 plays HomeScrollLeft,
    /// and 6 to 5 plays HomeScrollRight.
    /// </summary>
    public void PageAnimationIfNeeded(int lastIndex, int currentIndex)
    {
        var slots = _homeSettingsPanel._characters.Count;
        if ((lastIndex < slots) == (currentIndex < slots))
        {
            return;
        }

        _animator.Play(currentIndex < slots ? "HomeScrollRight" : "HomeScrollLeft");
    }

    public void ShowShield(bool isShow) => _shield.SetActive(isShow);

    /// <summary>
    /// The home settings are saved on every call, with 0 standing for no background. UserData is
    /// written only when this visit raised its edited flag, since nothing else in it was changed
    /// here.
    /// </summary>
    public async Task OnClickBackTask(bool markedEdited)
    {
        await UserHomeSettingData.instance.UpdateAndSave(CharacterIds(), _background?.backgroundId ?? 0);
        if (markedEdited)
        {
            await UserData.instance.Save();
        }
    }

    private void OnFooterBack()
    {
        // The flag is set before the home screen comes back, so that very return already sends
        // the home events; the home screen reads the settings in memory and the files follow.
        var markEdited = _isEdited && !UserData.instance.IsHomeEdited;
        if (markEdited)
        {
            UserData.instance.SetIsHomeEdited(true);
        }

        ViewManager.instance?.BackView();
        OnClickBackTask(markEdited).Forget();
    }

    private void Save() => UserHomeSettingData.instance.UpdateAndSave(CharacterIds(), _background?.backgroundId ?? 0).Forget();

    /// <summary>
    /// One id per slot in slot order, emptied slots included.
    /// </summary>
    private List<int> CharacterIds() => _homeCharacters.Select(static c => c.characterId).ToList();
}
