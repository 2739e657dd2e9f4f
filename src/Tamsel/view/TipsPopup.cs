/*
 * Shows a paged picture guide as a popup and lets the opener wait until it is closed. Show hands a
 * TipsParam to the view manager and awaits a task that the popup completes through onComplete.
 * OnPreShow picks the page list for the requested type, wires the buttons and calls Init. Paging
 * alternates two images, one on screen and one on standby that receives the next picture before
 * sliding in. Both ways of closing end in Complete, which releases the opener.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;

namespace Tamsel.View;

/// <summary>
/// A short picture guide for one screen: pages turned with buttons or a swipe, page dots and a
/// close button. Closing it, by the button or the back key, records the guide as read.
/// </summary>
public sealed class TipsPopup : Component, IViewBase
{
    private const string TIPS_IMAGE_ADDRESS = "TipsImages/tips_{0}";
    private const float SLIDE_SECONDS = 0.3f;

    internal Image _image1 = null!;
    internal Image _image2 = null!;
    internal SwipeAction _swipe = null!;
    internal AnimationButton _backButton = null!;
    internal Image _backButtonMask = null!;
    internal AnimationButton _closeButton = null!;
    internal AnimationButton _nextButton = null!;
    internal Image _nextButtonMask = null!;
    internal Dots _dots = null!;

    private UserData.TipsType _tipsType;
    private int _currentTipsIndex;
    private Image _currentImage = null!;
    private Image _standbyImage = null!;
    /// <summary>
    /// True from the start of a page change until its slide ends; requests arriving meanwhile are
    /// dropped, not queued, because both images are in use.
    /// </summary>
    private bool _isTipsChanging;
    private List<string> _tipsCodeList = new();
    private TipsParam? _param;
    private bool _isCompleted;

    /// <summary>
    /// Page ids in display order; their count decides whether paging controls appear. A type
    /// without an entry makes OnPreShow throw on the lookup.
    /// </summary>
    private readonly Dictionary<UserData.TipsType, List<string>> _tipsTypeToIdsMap = new()
    {
        [UserData.TipsType.Home] = new() { "0101", "0102" },
        [UserData.TipsType.PowerUp] = new() { "0201", "0202" },
        [UserData.TipsType.PartyEdit] = new() { "0301", "0302" },
        [UserData.TipsType.StageSelect] = new() { "0401", "0402" },
        [UserData.TipsType.Battle] = new() { "0501", "0502", "0503", "0504" },
    };

    internal int currentTipsIndex => _currentTipsIndex;

    public static async Task Show(UserData.TipsType tipsType)
    {
        // Completed either by the popup's onComplete or by the callback for a dropped request,
        // hence TrySetResult, which tolerates a second call.
        var source = new TaskCompletionSource();
        var param = new TipsParam { tipsType = tipsType, onComplete = () => source.TrySetResult() };

        // A request the manager drops would never show: the opener (the battle awaits it) goes on at once.
        ViewManager.instance!.StartPopupInternal(typeof(TipsPopup), typeof(NormalTransition), param, () => source.TrySetResult());
        await source.Task;
    }

    public static Task ShowIfUnread(UserData.TipsType tipsType)
        => UserData.instance.HasReadTips(tipsType) ? Task.CompletedTask : Show(tipsType);

    public async Task OnPreShow(object? parameter)
    {
        // The parameter must be a TipsParam, as Show passes.
        _param = (TipsParam)parameter!;
        _tipsType = _param.tipsType;
        _tipsCodeList = _tipsTypeToIdsMap[_tipsType];
        _closeButton.SetupAsBackwardButton(OnCloseClicked);
        _backButton.SetupAsPositiveButton(() => ChangeTips(false).Forget());
        _nextButton.SetupAsPositiveButton(() => ChangeTips(true).Forget());
        Init(_tipsCodeList);
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public async Task OnBackKeyPressed()
    {
        // The save is started without waiting for it. Unlike the close button, this path neither
        // calls ClosePopup nor sends the analytics event.
        UserData.instance.UpdateReadTips(_tipsType).Forget();
        await GameTask.NextFrame();
        Complete();
    }

    private void Init(List<string> codes)
    {
        _tipsCodeList = codes;
        _currentTipsIndex = 0;
        var several = codes.Count > 1;
        _dots.GameObject.SetActive(several);
        _backButton.GameObject.SetActive(several);
        _nextButton.GameObject.SetActive(several);
        _currentImage = _image1;
        _standbyImage = _image2;
        // Not awaited, so the popup can appear before its first picture has arrived.
        LoadPicture(_currentImage, 0).Forget();
        if (several)
        {
            // A negative swipe distance turns forward; zero or a positive one turns back.
            _swipe.endSwipeAction = distance => ChangeTips(distance < 0).Forget();
            _dots.Setup(codes.Count);
            _dots.SetSelected(0);
            UpdateMasks();
        }
    }

    private void UpdateMasks()
    {
        // With two pages, index 0 masks the back button and index 1 masks the next button; a
        // middle page masks neither.
        _backButtonMask.GameObject.SetActive(_currentTipsIndex <= 0);
        _nextButtonMask.GameObject.SetActive(_currentTipsIndex >= _tipsCodeList.Count - 1);
    }

    private async Task LoadPicture(Image image, int index)
    {
        // Id 0102 gives the address TipsImages/tips_0102.
        var address = string.Format(CultureInfo.InvariantCulture, TIPS_IMAGE_ADDRESS, _tipsCodeList[index]);
        var sprite = await LocalizeUtil.GetLocalizedSprite(address, GameObject);
        // The image may have been destroyed while the picture was loading.
        if (IsAlive(image))
        {
            image.Sprite = sprite;
        }
    }

    internal async Task ChangeTips(bool isForward)
    {
        if (_isTipsChanging)
        {
            return;
        }

        _isTipsChanging = true;
        // At either end the request is ignored and the flag released: with two pages at index 1,
        // forward stops here because 1 >= 1.
        if ((isForward && _currentTipsIndex >= _tipsCodeList.Count - 1) || (!isForward && _currentTipsIndex <= 0))
        {
            _isTipsChanging = false;
            return;
        }

        // The index and masks move before the load, while the dots follow only once the slide has
        // finished.
        _currentTipsIndex += isForward ? 1 : -1;
        UpdateMasks();
        await LoadPicture(_standbyImage, _currentTipsIndex);
        if (!IsAlive(this))
        {
            return;
        }

        // The standby image starts one popup width to the side. With a width of 1000, going
        // forward places it at 1000 and sends the current one to -1000; going back swaps the
        // signs.
        var w = ((RectTransform)Transform).Rect.Width;
        var d = isForward ? w : -w;
        _standbyImage.Transform.LocalPosition = new Vector3(d, 0, 0);
        _standbyImage.GameObject.SetActive(true);
        // Runs alongside the next tween with the same duration, so awaiting only the second covers
        // both.
        _ = _currentImage.Transform.DOLocalMoveX(-d, SLIDE_SECONDS).SetLink(GameObject);
        await _standbyImage.Transform.DOLocalMoveX(0, SLIDE_SECONDS).SetLink(GameObject);

        _dots.SetSelected(_currentTipsIndex);
        (_currentImage, _standbyImage) = (_standbyImage, _currentImage);
        // After the swap, the standby image is the one that just slid out of sight.
        _standbyImage.GameObject.SetActive(false);
        _isTipsChanging = false;
    }

    private void OnCloseClicked()
    {
        UserData.instance.UpdateReadTips(_tipsType).Forget();
        AnalyticsEventSender.SendShowTipsEvent(_tipsType.ToString());
        ViewManager.instance!.ClosePopup();
        Complete();
    }

    // The back key and the close button may both arrive before the popup has gone; the opener hears of it once.
    private void Complete()
    {
        if (_isCompleted)
        {
            return;
        }

        _isCompleted = true;
        _param?.onComplete?.Invoke();
    }

    public sealed class TipsParam
    {
        public UserData.TipsType tipsType;
        public Action? onComplete;
    }
}
