/*
 * Runs the stage selection as a chain from area to stage to OK. OnPreShow fills the area carousel
 * and restores the last stage; an area change rebuilds the strip through OnAreaChanged, and a
 * stage tap comes back through OnStageChanged, which enables OK. Carousel indexes are positions in
 * _areaIdList and _stageDataList, so those lists must keep the order of the items given to the
 * carousels. OnPostShow then plays any pending area unlock behind the shield and saves that it was
 * seen.
 */
using Engine;
using Engine.Animation;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Extensions;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>
/// The stage selection: the area carousel chooses the area, the strip its stage, and OK records
/// the stage as the last selected one and opens party selection for it. OK stays disabled while
/// no stage is selected, and every area change clears the selection before the new area's first
/// stage is offered.
/// </summary>
public sealed partial class StageSelectView : Component, IViewBase
{
    private const string BGM_MENU = "BGM/tamsel_bgm_menue";
    private const int DEFAULT_STAGE_ID = 1;
    private const float AREA_PARENT_MARGIN = 300;

    internal HeaderTitle _headerTitle = null!;
    internal FooterBack _footerBack = null!;
    internal AreaScrollView _areaScrollView = null!;
    internal StageScrollView _stageScrollView = null!;
    internal Animator _animator = null!;
    internal GameObject _shield = null!;
    internal AnimationButton _okButton = null!;
    internal List<int> _areaIdList = new();
    internal List<StageData> _stageDataList = new();
    /// <summary>
    /// Null means no stage is chosen; each change must be followed by UpdateOkButton, or the button
    /// would show the old state.
    /// </summary>
    internal StageData? _selectedStage;
    internal readonly List<(TextLabel label, string key)> _labels = new();

    public bool unloadWhenBackKeyPressed => false;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("stage_title"), true, () => TipsPopup.Show(UserData.TipsType.StageSelect).Forget());
        foreach (var (label, key) in _labels)
        {
            label.Text = LocalizeUtil.GetLocalizedString(key);
        }

        _footerBack.SetOnClick(BackView);
        UpdateOkButton();

        _areaIdList = AreaData.GetAreaIdList();
        // Read from the laid-out rect; at the built width of 1280 each card gets a span of 1580,
        // the divisor of the carousel's CellInterval.
        var width = ((RectTransform)_areaScrollView.Transform).Rect.Width;
        var items = new List<AreaCell.Param>(_areaIdList.Count);
        foreach (var areaId in _areaIdList)
        {
            items.Add(new AreaCell.Param(areaId, width + AREA_PARENT_MARGIN));
        }

        _areaScrollView.UpdateData(items, OnAreaChanged, OnLockedAreaClicked, PageAnimation);

        // The first area with a pending unlock becomes the one the screen opens on: its first
        // stage is saved as the last selected, and the lookup below reads it back. The search ends
        // at that area even if it has no stages.
        foreach (var item in items)
        {
            if (AreaData.IsNeedUnlockAnimation(item.areaId))
            {
                var first = SortedStages(item.areaId);
                if (first.Count > 0)
                {
                    await UserData.instance.UpdateLastSelectedStageAndSave(first[0].Id);
                }

                break;
            }
        }

        // A saved id that names no stage row falls back to the first stage.
        var lastStage = StageData.GetDataById(UserData.instance.lastSelectedStageId) ?? StageData.GetDataById(DEFAULT_STAGE_ID);
        if (lastStage is not null)
        {
            // The area has to come first, because _stageDataList is filled only by OnAreaChanged
            // and the search below needs this area's stages.
            await _areaScrollView.SelectCell(_areaIdList.IndexOf(lastStage.AreaId));
            var j = _stageDataList.FindIndex(s => s.Id == lastStage.Id);
            // A missing stage (-1) or a locked one is ignored by SelectCell, so the choice made by
            // OnAreaChanged stands.
            _stageScrollView.SelectCell(j);
        }

        // The clouds stay hidden until OnPostShow has finished the unlock animation.
        _areaScrollView.HideCloudAnimation();
        await GameTask.NextFrame();
    }

    public async Task OnPostShow()
    {
        TipsPopup.ShowIfUnread(UserData.TipsType.StageSelect).Forget();
        SoundManager.instance?.PlayBgm(BGM_MENU);
        // The first callback raises the shield, the second lowers it and records the unlock.
        await _areaScrollView.ShowUnlockAnimationIfNeeded(() => ShowShield(true), () => FinishUnlock().Forget());
        _areaScrollView.ShowCloudAnimation();
        await GameTask.NextFrame();
    }

    public async Task OnBackKeyPressed()
    {
        BackView();
        await GameTask.NextFrame();
    }

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    internal static List<StageData> SortedStages(int areaId)
    {
        var stages = StageData.GetDataListByAreaId(areaId);

        // A stable order by stage number: rows with equal numbers keep their table order.
        return stages.OrderBy(static s => s.StageId).ToList();
    }

    internal void OnAreaChanged(int index)
    {
        var areaId = _areaIdList[index];
        _stageDataList = SortedStages(areaId);
        var items = new List<StageCell.Param>(_stageDataList.Count);
        foreach (var stage in _stageDataList)
        {
            items.Add(new StageCell.Param(areaId, stage));
        }

        // The previous area's stage must not stay selected when this area's first stage is locked.
        _selectedStage = null;
        _stageScrollView.UpdateSelection(-1);
        UpdateOkButton();
        // The new items must be in place before SelectCell, which checks the index and the lock
        // against them.
        _stageScrollView.UpdateData(items, OnStageChanged);
        // An unlocked first stage leads to OnStageChanged and enables OK; an empty list or a
        // locked first stage returns early and leaves OK disabled.
        _stageScrollView.SelectCell(0);
    }

    private void OnLockedAreaClicked(int index)
    {
        var rows = AreaData.GetDataListByAreaId(_areaIdList[index]);
        var text = rows.Count > 0 ? rows[0].GetReleaseConditionMessage() : string.Empty;
        MessagePopup.Show(LocalizeUtil.GetLocalizedString("release_condition_title"), text, TextAlignment.MiddleCenter);
    }

    internal void PageAnimation(int lastIndex, int currentIndex)
    {
        // A negative last index means there was no earlier area, so nothing slides.
        if (lastIndex < 0 || lastIndex == currentIndex)
        {
            return;
        }

        var last = _areaIdList.Count - 1;
        // The carousel loops, so a step across its ends counts as a step to the neighbour. With
        // five areas, 1 to 2 and 4 to 0 slide left, while 2 to 1 and 0 to 4 slide right.
        var toLeft = (currentIndex > lastIndex && !(lastIndex == 0 && currentIndex == last)) || (lastIndex == last && currentIndex == 0);
        _animator.Play(toLeft ? SCROLL_TO_LEFT : SCROLL_TO_RIGHT, 0);
    }

    private void OnStageChanged(int index)
    {
        _selectedStage = _stageDataList[index];
        UpdateOkButton();
    }

    private void ShowShield(bool isShow) => _shield.SetActive(isShow);

    private async Task FinishUnlock()
    {
        // Lowered before the save, so input isn't held up while the data is written.
        ShowShield(false);
        await OnAreaUnlockFinishAnimation();
    }

    private async Task OnAreaUnlockFinishAnimation()
    {
        foreach (var areaId in _areaIdList)
        {
            if (AreaData.IsNeedUnlockAnimation(areaId))
            {
                UserData.instance.UpdateUnlockAreaSeen(areaId);
            }
        }

        // One save after the loop covers all the areas marked in it.
        await UserData.instance.Save();
    }

    private void UpdateOkButton()
    {
        if (_selectedStage is null)
        {
            _okButton.SetupAsDisabledButton();
        }
        else
        {
            _okButton.SetupAsPositiveButton(OnOkClicked);
        }
    }

    private void OnOkClicked()
    {
        if (_selectedStage is not { } stage)
        {
            return;
        }

        // The save isn't awaited, so party selection opens at once; it gets the stage id through
        // its parameter and needn't wait for the saved value.
        UserData.instance.UpdateLastSelectedStageAndSave(stage.Id).Forget();
        var param = new PartySelectView.Param { stageId = stage.Id };
        ViewManager.instance?.StartView<PartySelectView>(param);
    }

    private void BackView()
    {
        var manager = ViewManager.instance;
        if (manager is null)
        {
            return;
        }

        if (manager.CanGoBack())
        {
            manager.BackView();
        }
        else
        {
            // With no earlier view to return to, back leads to the home view.
            manager.StartView<HomeView>(null, true);
        }
    }
}
