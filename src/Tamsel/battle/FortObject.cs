/*
 * Runs one fort from its set-up to its collapse. Setup fills the inherited field values, loads the
 * picture and only then registers the fort with the battle's hit blocks, which makes IsReady true.
 * After that UpdateDisp passes the current hit points to the status display, StartHitVibraton
 * shakes the picture and PlayDeadEffect plays the fall. The tweens are linked to the fort's
 * object, and the waits in the fall use its destroy token.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.Battle;

/// <summary>One fort: a field object that units attack like any target and whose fall ends the battle.</summary>
public sealed class FortObject : FieldObject
{
    internal Transform? _basePosition;
    internal SpriteRenderer? _fortImage;
    internal SpriteFillAmount? _fortFill;
    internal FortStatus? _fortStatus;
    private HitBlock? _hitBlock;

    /// <summary>
    /// True while a hit shake runs; the tween's completion callback clears it.
    /// </summary>
    public bool IsPlayHitVibe { get; set; }

    /// <summary>Set up and registered as a target.</summary>
    public bool IsReady => _hitBlock is not null;

    /// <summary>
    /// Hit points are set before the first await, so a caller that does not wait for the task
    /// already finds the starting value. The maximum, the hit block and the status display follow
    /// after the picture has loaded.
    /// </summary>
    public async Task Setup(float halfDuraton, BattleDefine.Side side, Vector3 position)
    {
        IsFort = true;
        IsAreaAttack = false;
        SearchScale = AttackScaleNear = AttackScaleFar = 1;
        KnockBack = 0;
        FieldPos = position;
        Side = (int)side;
        BossScale = 1;
        if (_fortFill is not null)
        {
            _fortFill.FillAmount = 1;
        }

        var manager = BattleManager.instance ?? throw new InvalidOperationException("No battle runs.");
        string address;
        if (side == BattleDefine.Side.Player)
        {
            var row = PowerUpPointData.GetDataByLevel(Tamsel.Data.UserData.instance.point.fortHp)
                ?? throw new InvalidOperationException("No power-up row for the fort's hit-point level.");
            HitPointNow = row.BaseHp;
            // The size is padded to two digits: 3 gives "FortImage/base_player_03".
            address = string.Format(CultureInfo.InvariantCulture, "FortImage/base_player_{0:00}", row.BaseHpBaseSize);
        }
        else
        {
            HitPointNow = manager.GetStageData()?.EnemyFortHp ?? 0;
            address = "FortImage/base_enemy_" + (manager.IsBossStage ? "boss" : "normal");
        }

        var sprite = AssetManager.instance is { } assets ? await assets.Load<Sprite>(address, GameObject) : null;
        // The fort can be destroyed while the picture loads. Leaving here keeps a dead object from
        // being registered as a target.
        if (!IsAlive(this))
        {
            return;
        }

        if (_fortImage is not null && sprite is not null)
        {
            _fortImage.Sprite = sprite;
        }

        // The maximum is taken from the starting value, so the fort begins with a full gauge.
        HitPointMax = HitPointNow;
        _hitBlock = manager.GetHitBlock(manager.AddHitBlockFort(this));
        _fortStatus?.Setup(HitPointMax);
        SetLocalPosition(FieldPos);
    }

    public void UpdateDisp() => _fortStatus?.UpdateDisp(HitPointNow);

    public void StartHitVibraton()
    {
        // A hit during a running shake starts no second one, so rapid hits do not pile punches
        // onto the same position.
        if (IsPlayHitVibe || _fortImage is null)
        {
            return;
        }

        IsPlayHitVibe = true;
        _fortImage.Transform.DOPunchPosition(new Vector3(0.2f, 0, 0), 0.5f, 10, -0.2f)
            .SetLink(GameObject)
            .OnComplete(() => IsPlayHitVibe = false);
    }

    /// <summary>
    /// Three puffs come at once, then the fort sinks, its fill empties and its picture shakes, each
    /// over 3 seconds. Only the shake is awaited, so it decides when the status display is hidden;
    /// without a picture that happens at once.
    /// </summary>
    public async Task PlayDeadEffect()
    {
        var token = DestroyCancellationToken;
        for (var i = 0; i < 3; i++)
        {
            PlaySmokeEffect();
        }

        PuffsLater(token).Forget();
        if (_basePosition is not null)
        {
            _ = _basePosition.DOLocalMoveY(-3.5f, 3f).SetEase(Ease.Linear).SetLink(GameObject);
        }

        if (_fortFill is not null)
        {
            var fill = _fortFill;
            _ = Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, 0f, 3f).SetEase(Ease.Linear).SetLink(GameObject);
        }

        if (_fortImage is not null)
        {
            await _fortImage.Transform.DOPunchPosition(new Vector3(0.2f, 0, 0), 3f, 40, -0.2f).SetLink(GameObject).AwaitCompletion(token);
        }

        _fortStatus?.GameObject.SetActive(false);
    }

    public void PlaySmokeEffect()
    {
        var manager = BattleManager.instance;
        if (manager is null)
        {
            return;
        }

        var dx = manager.PresentationRandom.Range(-50f, 50f);
        manager.PlayEffect(BattleDefine.EffectType.Kuchiyose, new Vector3(FieldPos.X + dx, -100, 0), 0.7f, false);
    }

    /// <summary>
    /// Adds 8 rounds of two puffs, 0.3 seconds apart: 16 puffs over about 2.4 seconds, which end
    /// before the 3-second sinking does.
    /// </summary>
    private async Task PuffsLater(CancellationToken token)
    {
        for (var i = 1; i <= 8; i++)
        {
            await GameTask.DelayRealtime(TimeSpan.FromSeconds(0.3), token);
            PlaySmokeEffect();
            PlaySmokeEffect();
        }
    }
}
