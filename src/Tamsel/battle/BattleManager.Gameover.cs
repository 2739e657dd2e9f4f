/*
 * Ends the battle once a fort has decided it. BattleStateGameover fixes the outcome and starts two
 * tasks that run side by side: one takes the losing units down, the other shows the fort's
 * collapse, the banner and finally the result screen. Neither waits for the other, and both stop
 * through the manager's destroy token.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

// The end of a battle: the losing side goes down, the fallen fort collapses, the banner plays and
// the result screen opens.
public sealed partial class BattleManager
{
    public void BattleStateGameover()
    {
        // The outcome is read from the forts, so nothing can be decided without them, and a battle
        // that is already over is left alone.
        if (IsGameOver || _fortController is null)
        {
            return;
        }

        _battleState = ButtleState.BattleGameover;
        IsShielded = true;
        SoundManager.instance?.StopBgm();
        var won = _fortController.IsPlayerWin;
        IsWon = won;
        Record(BattleEventKind.GameOver, won ? 1 : 0);
        var losingSide = won ? BattleDefine.Side.Enemy : BattleDefine.Side.Player;
        var token = DestroyCancellationToken;
        KnockDownLosingSide(losingSide, token).Forget();
        PlayGameoverPresentation(won, losingSide, token).Forget();
    }

    /// <summary>
    /// Sets the losers' hit points to zero and the winners to idle, then keeps updating the
    /// characters until the losing side is empty.
    /// </summary>
    private async Task KnockDownLosingSide(BattleDefine.Side losingSide, CancellationToken token)
    {
        await GameTask.DelayFrames(2, token);
        foreach (var unit in _charaController.GetCharacterList((int)losingSide, false))
        {
            unit.ResetCondition();
            unit.HitPointNow = 0;
        }

        var winningSide = losingSide == BattleDefine.Side.Player ? BattleDefine.Side.Enemy : BattleDefine.Side.Player;
        foreach (var unit in _charaController.GetCharacterList((int)winningSide, true))
        {
            unit.ResetCondition();
            unit.CharaAnimationState = CharacterObject.CharaState.idle;
        }

        // Zeroing the hit points does not remove a unit by itself, so the loop drives the
        // character controller once a frame until the controller reports none left.
        while (!_charaController.IsNoneCharacter((int)losingSide))
        {
            _charaController.UpdateCharacterController();
            await GameTask.NextFrame(token);
        }
    }

    private async Task PlayGameoverPresentation(bool won, BattleDefine.Side losingSide, CancellationToken token)
    {
        SoundManager.instance?.PlaySe("SE/tamsel_se_28", true);
        var fort = _fortController!.GetFortObject(losingSide);
        if (_fieldCameraController is not null)
        {
            await _fieldCameraController.MoveCameraPosition(fort.FieldPos.X, 0.2f);
        }

        SetCameraShake(ShakePattern.FortCrush, 0);
        await fort.PlayDeadEffect();
        // PlayDeadEffect takes no token, so a manager destroyed meanwhile is noticed only here,
        // before anything else is loaded.
        token.ThrowIfCancellationRequested();

        // The banner is optional: without an asset manager or template the result screen still
        // opens. IsAlive is asked after the load because the manager may have gone while it was
        // awaited.
        if (AssetManager.instance is { } assets
            && await assets.Load<Template>(BattleTemplates.WinLoseAddress, GameObject) is { } bannerTemplate
            && IsAlive(this))
        {
            var banner = bannerTemplate.Instantiate(Transform).GetComponent<InGameWinLose>();
            if (banner is not null)
            {
                await banner.PlayWinLose(won);
            }
        }

        token.ThrowIfCancellationRequested();
        var player = _fortController.GetFortObject(BattleDefine.Side.Player);
        var enemy = _fortController.GetFortObject(BattleDefine.Side.Enemy);
        // Play time is cut to whole seconds. Hit points become a share of the maximum, 450 of 1000
        // giving 0.45; the float cast avoids integer division, and a maximum of 0 gives 0.
        BattleResultView.Show(
            won,
            _battleParam.stageId,
            (int)PlayTime,
            player.HitPointMax == 0 ? 0f : player.HitPointNow / (float)player.HitPointMax,
            enemy.HitPointMax == 0 ? 0f : enemy.HitPointNow / (float)enemy.HitPointMax,
            BackgroundScreenPositions());
    }

    /// <summary>
    /// Packs two separate horizontal positions into one vector, X for the front background and Y
    /// for the back one; it is not a point.
    /// </summary>
    private Vector2 BackgroundScreenPositions()
    {
        var (front, back) = _bgController?.GetCurrentScrollPositions() ?? (0, 0);
        var camera = _fieldCameraController?.fieldCamera;
        // Without a camera or field the raw scroll positions are returned, in field units and not
        // in screen coordinates.
        if (camera is null || _fieldObject is null)
        {
            return new Vector2(front, back);
        }

        // Scroll positions are local to the field object, so they go through its matrix to world
        // space before the camera projects them.
        var root = _fieldObject.Transform;
        var frontScreen = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(front, 0, 0), root.LocalToWorld));
        var backScreen = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(back, 0, 0), root.LocalToWorld));
        return new Vector2(frontScreen.X, backScreen.X);
    }
}
