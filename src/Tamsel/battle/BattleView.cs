using Engine;
using Engine.Tasks;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// The screen a battle is played in. It only frames the battle: caches its sounds, has the battle
/// manager build and start it, holds the frame rate at 60 while shown, forwards the back key and
/// tears the battle down when it unloads.
/// </summary>
public sealed class BattleView : Component, IViewBase
{
    private static readonly string[] s_battleSe =
    {
        "SE/tamsel_se_09", "SE/tamsel_se_10", "SE/tamsel_se_10b", "SE/tamsel_se_11", "SE/tamsel_se_12",
        "SE/tamsel_se_13", "SE/tamsel_se_14", "SE/tamsel_se_15", "SE/tamsel_se_16", "SE/tamsel_se_17",
        "SE/tamsel_se_18b", "SE/tamsel_se_19", "SE/tamsel_se_27", "SE/tamsel_se_28",
    };

    internal BattleManager _battleManager = null!;
    private int _saveFrameRate;
    private bool _frameRateHeld;

    public bool unloadWhenBackKeyPressed => false;

    public BattleManager battleManager => _battleManager;

    public async Task OnPreShow(object? parameter)
    {
        var param = (BattleParam)parameter!;
        if (SoundManager.instance is { } sound)
        {
            await sound.CacheSeClips(s_battleSe);
        }

        await _battleManager.BattleInit(param);

        var time = Runtime.Time;
        _saveFrameRate = time.TargetFrameRate;
        _frameRateHeld = true;
        time.TargetFrameRate = 60;
        await GameTask.NextFrame();
    }

    public Task OnPostShow()
    {
        _battleManager.BattleReady().Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed()
    {
        _battleManager.InGameBackPressed();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnUnload()
    {
        _battleManager.DestroyBattleManager();
        RestoreFrameRate();
        return GameTask.NextFrame().AsTask();
    }

    protected override void OnDestroy() => RestoreFrameRate();

    private void RestoreFrameRate()
    {
        if (_frameRateHeld)
        {
            _frameRateHeld = false;
            Runtime.Time.TargetFrameRate = _saveFrameRate;
        }
    }
}
