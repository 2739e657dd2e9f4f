using Engine;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

// The step-by-step reveal of the result and of the advert's extra rewards. A tap on the shield
// cancels the running reveal's token: the pauses end at once, the sounds stop and the pops jump
// to full size, but the first-acquisition popups still wait to be closed.
public sealed partial class BattleResultView
{
    private const int ALL_CLEAR_WAIT_MILLISECONDS = 500;

    internal async Task ShowResult(CancellationToken ct)
    {
        var won = _param.isWon;
        await Pause(delay, ct);
        await Pop(won ? _resultLabelVictory : _resultLabelDefeat, 0.3f, ct);
        await Pause(delay, ct);
        _stageNameContainer.SetActive(true);
        if (won)
        {
            await Pause(200, ct);
        }

        _clearTimeContainer.SetActive(true);
        if (won)
        {
            await Pause(200, ct);
        }

        _remainedFortHpContainer.SetActive(true);
        await Pause(delay, ct);

        for (var i = 0; i < _drewRewards.Count && i < _rewardIcons.Count; i++)
        {
            PlayRewardSe(_drewRewards[i], ct);
            await Pop(_rewardIcons[i].GameObject, 0.2f, ct);
            await Pause(100, ct);
        }

        if (won && _drewRewards.Count < _rewardIcons.Count)
        {
            var advertCell = _rewardIcons[_drewRewards.Count].GameObject;
            advertCell.SetActive(true);
            await DoIfNotCancelled(advertCell.Transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetLink(advertCell), ct);
            _viewAdvertisingMovieButton.GameObject.SetActive(true);
        }

        foreach (var reward in _drewRewards.ToArray())
        {
            if (reward.isRare && IsAlive(this))
            {
                await FirstAcquisitionPopup.Show(reward);
            }
        }

        if (_needsAllClearView && IsAlive(this))
        {
            // Not shortened by a skip: the all-clear screen comes as a moment of its own.
            await GameTask.Delay(ALL_CLEAR_WAIT_MILLISECONDS);
            AllClearView.Show();
        }

        if (!IsAlive(this))
        {
            return;
        }

        await ReportUnsavedRewards();
        SetupButtons(true);
        _rewardUnscrollIfFew.UnscrollIfFew();
        _shield.GameObject.SetActive(false);
    }

    /// <summary>Awaits a tween to its end; with the token already cancelled the tween jumps to its end first.</summary>
    internal static async Task DoIfNotCancelled(Tween tween, CancellationToken ct)
    {
        if (ct.IsCancellationRequested)
        {
            tween.Complete();
        }

        await tween;
    }

    internal async Task ShowExtraRewards(List<ItemData> gained, CancellationToken ct)
    {
        _rewardUnscrollIfFew.ResetUnscroll();
        var n = gained.Count;
        if (n == 0 && _drewRewards.Count < _rewardIcons.Count)
        {
            // Nothing was left to draw: the advert cell must not stay up as an offer.
            _rewardIcons[_drewRewards.Count].GameObject.SetActive(false);
        }

        for (var i = 0; i < n; i++)
        {
            var index = i + _drewRewards.Count - n;
            if (index >= _rewardIcons.Count)
            {
                break;
            }

            var cell = _rewardIcons[index];
            await cell.Setup(gained[i]);
            cell.GameObject.SetActive(true);
            cell.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            await GameTask.DelayFrames(2);
            if (_rewardScrollRect.HorizontalScrollbar?.GameObject.ActiveInHierarchy == true)
            {
                var scroll = _rewardScrollRect;
                var move = Tween.To(() => scroll.HorizontalNormalizedPosition, x => scroll.HorizontalNormalizedPosition = x, 1f, 0.3f)
                    .SetEase(Ease.InOutCubic).SetLink(scroll.GameObject);
                await DoIfNotCancelled(move, ct);
            }

            PlayRewardSe(gained[i], ct);
            await DoIfNotCancelled(cell.Transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetLink(cell.GameObject), ct);
            await Pause(100 + (10 * i), ct);
        }

        foreach (var item in gained)
        {
            if (item.isRare && IsAlive(this))
            {
                await FirstAcquisitionPopup.Show(item);
            }
        }

        if (!IsAlive(this))
        {
            return;
        }

        await ReportUnsavedRewards();
        _rewardUnscrollIfFew.UnscrollIfFew();
        _shield.GameObject.SetActive(false);
        SetupButtons(true);
    }

    // A pause of the reveal; a cancelled token ends it at once, without an error.
    private static async Task Pause(int milliseconds, CancellationToken ct)
    {
        if (ct.IsCancellationRequested)
        {
            return;
        }

        await GameTask.Delay(milliseconds, ct).SuppressCancellationThrow();
    }

    private static Task Pop(GameObject target, float seconds, CancellationToken ct)
    {
        target.SetActive(true);
        target.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        return DoIfNotCancelled(target.Transform.DOScale(1f, seconds).SetEase(Ease.OutBack).SetLink(target), ct);
    }

    private static void PlayRewardSe(ItemData reward, CancellationToken ct)
    {
        if (ct.IsCancellationRequested)
        {
            return;
        }

        SoundManager.instance?.PlaySe(reward.isRare ? RARE_REWARD_SE : NORMAL_REWARD_SE, false);
    }
}
