/*
 * Opens a stage's popup and fills its prebuilt slots. Show composes the title and passes the stage
 * as the inner parameter; OnCreate takes it back as an untyped object and waits for
 * UpdateContents, which hands each enemy and reward to its cell.
 */
using System.Globalization;
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The long-press popup of a stage: the area name and stage number, its enemies with levels and its rare rewards.</summary>
public sealed partial class StageDetailPopup : Component, IPopupContent
{
    internal List<StageDetailEnemyCell> _enemyCells = new();
    internal List<StageDetailRewardCell> _rewardCells = new();

    /// <summary>Opens the popup for <paramref name="stageData"/> of area <paramref name="areaId"/>; completes when it has closed.</summary>
    public static Task Show(int areaId, StageData stageData)
    {
        var areaName = AreaNameData.GetDataByAreaId(areaId)?.AreaNameId is { } key ? LocalizeUtil.GetLocalizedString(key) : string.Empty;
        // Trimming the name leaves exactly one space before the number: "Forest " and 3 give
        // "Forest 3".
        var title = string.Format(CultureInfo.InvariantCulture, "{0} {1}", areaName.TrimEnd(), stageData.StageId);
        return PopupBase.Show<StageDetailPopup>(title, static () => true, LocalizeUtil.buttonClose, innerParameter: stageData);
    }

    public async Task OnCreate(object? parameter)
    {
        if (parameter is StageData stageData)
        {
            await UpdateContents(stageData);
        }

        await GameTask.NextFrame();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();

    public async Task UpdateContents(StageData stageData)
    {
        var tasks = new List<Task>();
        var enemies = stageData.GetEnemyDataList();
        // The loop runs over slots, not data: with four enemies, slots 0 to 3 show and 4 and 5
        // hide, and enemies beyond the last slot are not displayed.
        for (var i = 0; i < _enemyCells.Count; i++)
        {
            var cell = _enemyCells[i];
            cell.GameObject.SetActive(i < enemies.Count);
            if (i < enemies.Count)
            {
                tasks.Add(cell.SetCharacter(enemies[i]));
            }
        }

        var rewards = stageData.GetRareRewardList();
        for (var i = 0; i < _rewardCells.Count; i++)
        {
            var cell = _rewardCells[i];
            cell.GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                tasks.Add(cell.SetReward(rewards[i]));
            }
        }

        _noRewardText?.SetActive(rewards.Count == 0);
        // The cells' tasks are already running side by side; a failed one surfaces here, once all
        // have ended.
        await Task.WhenAll(tasks);
    }
}
