/*
 * Shows one owned character and pages to its neighbours by sliding two panels that swap roles.
 * OnPreShow must run first: it picks the displayed and the hidden panel, loads the first character
 * and connects arrows and swipes to ChangePanel. ChangePanel asks GetNextCharacterId for the
 * target, fills the hidden panel off view, slides both, then swaps the two references. While a
 * change runs, _isChanging turns further requests away.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>One owned character at a time, animated, with its numbers; arrows and swipes page through the owned characters.</summary>
public sealed partial class CollectionDetailView : Component, IViewBase
{
    private const float SLIDE_SECONDS = 0.3f;

    internal HeaderTitle _headerTitle = null!;
    internal CollectionDetailPanel _panel1 = null!;
    internal CollectionDetailPanel _panel2 = null!;
    internal SwipeAction _swipeAction = null!;
    internal Arrows _arrows = null!;
    private int _currentCharacterId;
    /// <summary>
    /// Always one of _panel1 and _panel2, with _hiddenPanel the other; ChangePanel swaps them after
    /// each slide.
    /// </summary>
    private CollectionDetailPanel _displayedPanel = null!;
    private CollectionDetailPanel _hiddenPanel = null!;
    private bool _isChanging;

    public sealed record Param(int characterId);

    internal int currentCharacterId => _currentCharacterId;

    internal bool isChanging => _isChanging;

    public async Task OnPreShow(object? parameter)
    {
        var param = (Param)parameter!;
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("character_detail_title"), HeaderTitle.Font.RODIN, false, null);
        _panel1.GameObject.SetActive(true);
        _panel2.GameObject.SetActive(false);
        _displayedPanel = _panel1;
        _hiddenPanel = _panel2;
        await _displayedPanel.Setup(param.characterId);
        _currentCharacterId = param.characterId;
        _arrows.Setup(() => ChangePanel(false).Forget(), () => ChangePanel(true).Forget());
        // A distance of zero or more pages back and a negative one pages forward, so -50 shows the
        // next character.
        _swipeAction.endSwipeAction = distance => ChangePanel(distance >= 0 ? false : true).Forget();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload()
    {
        // Demonstrations run on without anyone awaiting them; they must not outlive the figures.
        _panel1.CancelMotions();
        _panel2.CancelMotions();
        return GameTask.NextFrame().AsTask();
    }

    public async Task ChangePanel(bool isForward)
    {
        // Requests during a running change are dropped, not queued; a second slide would move the
        // same two panels and swap them twice.
        if (_isChanging)
        {
            return;
        }

        _isChanging = true;
        var next = GetNextCharacterId(_currentCharacterId, isForward);
        // The panel is filled while still inactive, so the new character is complete before it
        // slides in.
        await _hiddenPanel.Setup(next);
        // The view can be destroyed during the await, and its transforms must not be touched
        // afterwards.
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        var width = ((Engine.UI.RectTransform)Transform).Rect.Width;
        // With a width of 1280, forward starts the new panel at 1280 and sends the old one to
        // -1280; backward mirrors both.
        var x = isForward ? width : -width;
        _hiddenPanel.Transform.LocalPosition = new Vector3(x, 0, 0);
        _hiddenPanel.GameObject.SetActive(true);
        var outgoing = _displayedPanel.Transform.DOLocalMoveX(-x, SLIDE_SECONDS).SetLink(_displayedPanel.GameObject);
        var incoming = _hiddenPanel.Transform.DOLocalMoveX(0, SLIDE_SECONDS).SetLink(_hiddenPanel.GameObject);
        await Task.WhenAll(Finished(outgoing), Finished(incoming));
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        // Only after both tweens end is the old panel switched off and free to be filled by the
        // next change.
        _displayedPanel.GameObject.SetActive(false);
        (_displayedPanel, _hiddenPanel) = (_hiddenPanel, _displayedPanel);
        _isChanging = false;
        _currentCharacterId = next;
    }

    private static async Task Finished(Tween tween) => await tween;

    /// <summary>The owned character after (or before) <paramref name="currentCharacterId"/> in sort order, wrapping at both ends.</summary>
    public static int GetNextCharacterId(int currentCharacterId, bool isForward)
    {
        // A stable sort: equal sort ids keep the save's order.
        var owned = UserData.instance.GetCharacterList()
            .OrderBy(static c => c.character?.SortId ?? int.MaxValue)
            .ToList();
        var i = owned.FindIndex(c => c.characterId == currentCharacterId);
        // An id that is not in the list, or an empty list, gives the same id back, so the modulo
        // below never divides by zero.
        if (owned.Count == 0 || i < 0)
        {
            return currentCharacterId;
        }

        // With five owned, forward from 4 gives 5 % 5 = 0 and back from 0 gives (0 - 1 + 5) % 5 =
        // 4; adding the count first keeps the remainder from going negative.
        var next = isForward ? (i + 1) % owned.Count : (i - 1 + owned.Count) % owned.Count;
        return owned[next].characterId;
    }
}
