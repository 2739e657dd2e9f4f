/*
 * Runs one battle step of a unit as a state machine and carries out its hits. UpdateAnimation
 * counts the timers down, lets death or a pending knock-back override the current state, then
 * hands over to that state's update method, which moves on through EnterState. An attack raises
 * RequestAttack on the unit's hit block, and the hit pass calls AttackAction, which works out the
 * damage and applies it to the target. The knock-back slide runs apart from this in LateUpdate,
 * and both write FieldPos. Setup has to run first, since the steps read the master row and the
 * condition.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

// The unit's step: timers, states, movement, hits, knock-back and the damage flash.
public sealed partial class CharacterObject
{
    /// <summary>
    /// A step counts as a sixtieth of a second whatever time has really passed, so the timers
    /// follow the number of steps.
    /// </summary>
    private const float StepTime = 0.016666668f;
    private const float KnockbackSlideSeconds = 0.5f;

    /// <summary>
    /// Paralysis returns before anything else, so the timers, the state, the flash and the written
    /// position stand still until it ends.
    /// </summary>
    private void UpdateAnimation()
    {
        if (Condition.IsParalysis)
        {
            return;
        }

        _attackCoolTime = MathF.Max(0, _attackCoolTime - StepTime);
        _attackCancelTime = MathF.Max(0, _attackCancelTime - StepTime);

        // Zero hit points win over a pending knock-back. A unit that dies while already knocked
        // back finishes that clip, returns to idle and goes down on the next step.
        if (HitPointNow <= 0)
        {
            if (_charaState != CharaState.knockback && _charaState != CharaState.down)
            {
                EnterState(CharaState.down);
            }
        }
        else if (KnockBack > 0 && _charaState != CharaState.knockback)
        {
            EnterState(CharaState.knockback);
        }

        switch (_charaState)
        {
            case CharaState.idle:
                UpdateIdle();
                break;
            case CharaState.move:
            case CharaState.move2:
                UpdateMove();
                break;
            case CharaState.attack:
                UpdateAttack();
                break;
            case CharaState.knockback:
                UpdateKnockback();
                break;
            case CharaState.down:
                UpdateDown();
                break;
        }

        UpdateDamageFlash();
        SetLocalPosition(FieldPos);
    }

    /// <summary>
    /// Switches the state, fires the matching trigger and runs the entry work. A refused request
    /// leaves state, trigger and timers as they were: after game over, idle and down alone are let
    /// in.
    /// </summary>
    private void EnterState(CharaState state)
    {
        var manager = BattleManager.instance;
        if (manager is not null && manager.IsGameOver && state != CharaState.idle && state != CharaState.down)
        {
            return;
        }

        if (state == CharaState.knockback && Condition.IsParalysis)
        {
            return;
        }

        _skipFirstFrame = false;
        SetTrigger(s_triggerNames[(int)state]);
        _charaState = state;
        switch (state)
        {
            case CharaState.attack:
                // The master row counts in hundredths of a second, so 150 gives 1.5 seconds. The
                // cooldown runs from the start of the attack, not from its end.
                _attackCoolTime = _charaData.AttackInterval / 100f;
                _attackStartTime = _charaData.MotionToAttackInterval / 100f;
                _attackCancelTime = _charaData.IsCanCancel / 100f;
                PlayAttackEffect();
                break;
            case CharaState.knockback:
                if (_hitBlock is not null)
                {
                    // An attack cut short must not land later, so its request is withdrawn;
                    // RequestTargetPass makes the unit untargetable until UpdateKnockback clears
                    // it.
                    _hitBlock.RequestAttack = false;
                    _hitBlock.IsSearch = false;
                    _hitBlock.RequestTargetPass = true;
                }

                StartKnockbackMove();
                break;
            case CharaState.down:
                if (_hitBlock is not null)
                {
                    _hitBlock.RequestTargetPass = true;
                }

                ResetCondition();
                break;
        }
    }

    // The engine's animator takes the first set trigger it knows and leaves the others set, so
    // only the newest request may stay set.
    private void SetTrigger(string trigger)
    {
        if (_animator is null)
        {
            return;
        }

        for (var i = 0; i < s_triggerNames.Length; i++)
        {
            _animator.ResetTrigger(s_triggerNames[i]);
        }

        _animator.SetTrigger(trigger);
    }

    /// <summary>
    /// IsSearch true holds the unit in place: it attacks once the cooldown has run out and waits in
    /// idle until then. Without a hit block the flag counts as false and the unit walks on.
    /// </summary>
    private void UpdateIdle()
    {
        var searching = _hitBlock?.IsSearch ?? false;
        if (!searching)
        {
            EnterState(CharaState.move);
        }
        else if (_attackCoolTime <= 0)
        {
            EnterState(CharaState.attack);
        }
    }

    private void UpdateMove()
    {
        if (_hitBlock?.IsSearch ?? false)
        {
            EnterState(_attackCoolTime <= 0 ? CharaState.attack : CharaState.idle);
            return;
        }

        // Movement is per step, not per second: a Speed of 300 gives 1.6 field units, and a slow
        // value of 0.5 makes that 0.8.
        var step = _charaData.Speed * 0.0053333333f;
        if (Condition.IsSlow)
        {
            step *= Condition.GetConditionValue(ExtraType.Slow);
        }

        FieldPos.X += IsPlayerSide ? step : -step;
        if (FieldPos.X < -BattleDefine.StageWidthHalf || FieldPos.X > BattleDefine.StageWidthHalf)
        {
            RequestDelete();
        }
    }

    private void UpdateAttack()
    {
        // One branch per step: the step that raises the request must not withdraw it, or an attack
        // whose clip ends before its hit would never land.
        if (_attackStartTime > 0)
        {
            // A start time of 0.02 falls to about 0.003 on the first step and below zero on the
            // second, which raises the request once.
            _attackStartTime -= StepTime;
            if (_attackStartTime <= 0)
            {
                _attackStartTime = 0;
                if (_hitBlock is not null)
                {
                    _hitBlock.RequestAttack = true;
                }

                if (IsAreaAttack)
                {
                    HitAreaEffectDisp((EffectType)IdToHitEffectType(CharaId));
                }
            }
        }
        else if (GetCurrentStateName() == "attack")
        {
            if (_hitBlock is not null)
            {
                _hitBlock.RequestAttack = false;
            }

            // NormalizedTime belongs to the clip that plays now, so it is read after the state
            // name has matched; before the trigger takes hold it would still describe the previous
            // clip.
            if (_animator is null || _animator.NormalizedTime >= 1)
            {
                EnterState(CharaState.idle);
            }
        }
        else if (_animator is null)
        {
            EnterState(CharaState.idle);
        }
    }

    private void UpdateKnockback()
    {
        // The first step after EnterState is passed over, because the animator may still report
        // the clip from before the trigger, even an earlier knock-back that has already ended.
        if (!_skipFirstFrame)
        {
            _skipFirstFrame = true;
            return;
        }

        if (_animator is null || (GetCurrentStateName() == "knockback" && _animator.NormalizedTime >= 1))
        {
            // Left above zero, this would send UpdateAnimation straight back into the knock-back
            // on the next step.
            KnockBack = 0;
            if (_hitBlock is not null)
            {
                _hitBlock.RequestTargetPass = false;
            }

            EnterState(CharaState.idle);
        }
    }

    private void UpdateDown()
    {
        if (!_skipFirstFrame)
        {
            _skipFirstFrame = true;
            return;
        }

        // The unit waits here until the down clip has ended. DeleteRequest keeps the effect, the
        // reward and the sound from running again while the unit has yet to be removed.
        if (DeleteRequest || !(_animator is null || (GetCurrentStateName() == "down" && _animator.NormalizedTime >= 1)))
        {
            return;
        }

        var manager = BattleManager.instance;
        if (manager is not null)
        {
            var offset = s_downOffsetX.GetValueOrDefault(CharaType);
            // The effect is shifted back towards the unit's own side: for type 1 at X 100 it plays
            // at 50 for a player unit and at 150 for an enemy.
            var x = IsPlayerSide ? FieldPos.X - offset : FieldPos.X + offset;
            manager.PlayEffect(IsBoss ? EffectType.EliminateBoss : EffectType.Eliminate, new Vector3(x, FieldPos.Y, FieldPos.Z), BattleDefine.FieldEffectBaseScale, IsEnemySide);
            if (IsEnemySide)
            {
                manager.GetPlayerController()?.AddCostValue(_charaData.AcquisitionCost);
            }

            if (!manager.IsGameOver)
            {
                manager.PlayMashSE("SE/tamsel_se_19");
            }
        }

        RequestDelete();
    }

    private void RequestDelete()
    {
        if (!DeleteRequest)
        {
            BattleManager.instance?.DeleteRequest(CharaEntryId);
        }

        DeleteRequest = true;
    }

    /// <summary>One hit of this unit on the target of that hit block; the hit pass calls it.</summary>
    public void AttackAction(int targetHitBlockId)
    {
        // A unit whose hit points have run out lands no more hits, even if its request is still
        // raised.
        if (HitPointNow <= 0)
        {
            return;
        }

        var manager = BattleManager.instance;
        if (manager is null || !manager.TryGetHitBlock(targetHitBlockId, out var target))
        {
            return;
        }

        HitEffectDisp(targetHitBlockId, (EffectType)IdToHitEffectType(CharaId));

        CharacterObject? targetUnit = null;
        if (!target.FieldObject.IsFort)
        {
            targetUnit = manager.GetCharacter(target.CharaEntryId);
            if (targetUnit is null)
            {
                return;
            }

            targetUnit.SetDamageFlash();
        }

        // Each factor cuts the result to a whole number before the next one applies, so their
        // order counts: 35 with power-up 1.5 and weaken 0.5 goes to 52 and then 26, while the
        // reverse order would give 25.
        var damage = AttackBase;
        if (Condition.IsPowerUp)
        {
            damage = (int)(damage * Condition.GetConditionValue(ExtraType.PowerUp));
        }

        if (manager.HasAdBuff)
        {
            damage = (int)(damage * BattleDefine.CheerBonusAtkRate * BattleDefine.ValueRate100);
        }

        if (Condition.IsWeaken)
        {
            damage = (int)(damage * Condition.GetConditionValue(ExtraType.Weaken));
        }

        int knockback;
        if (targetUnit is not null)
        {
            if (target.IsAir && _hitBlock is not null && _hitBlock.IsAntiAirExDamage)
            {
                // The extra is an integer percentage of the damage so far: 49 with an extra of 50
                // gains 24 and becomes 73.
                damage += damage * Condition.GetExtraValue(ExtraType.AntiAirExtra) / 100;
            }

            knockback = targetUnit.Condition.CheckAttackExtra(Condition, targetUnit.IsImpossibleKnockback);
        }
        else
        {
            knockback = 0;
            if (_hitBlock is not null && _hitBlock.IsAntiFortExDamage)
            {
                damage += damage * Condition.GetExtraValue(ExtraType.AntiFortExtra) / 100;
            }
        }

        var lastHit = target.FieldObject.SetDamage(damage, knockback);
        if (lastHit && targetUnit is not null)
        {
            // UpdateAnimation skips a paralysed unit, so a killed one has to lose its conditions
            // before it can go down.
            targetUnit.ResetCondition();
        }

        PlayHitSE(target.FieldObject.IsFort, lastHit);
    }

    /// <summary>
    /// Damages this unit with no attacking unit behind it: the value is taken as given, without
    /// power-up, weaken or cheer factors, and the unit's own hit block says where the effect goes.
    /// </summary>
    public void SpecialDamage(int value, EffectType effectType, int knockback)
    {
        var lastHit = SetDamage(value, knockback);
        if (lastHit)
        {
            ResetCondition();
        }

        PlayHitSE(false, lastHit);
        HitEffectDisp(HitBlockEntryId, effectType);
        SetDamageFlash();
    }

    public void PlayHitSE(bool isFort, bool lastHit)
    {
        var name = isFort ? "SE/tamsel_se_14" : lastHit ? "SE/tamsel_se_13" : s_hitSeDic.GetValueOrDefault(CharaType, "SE/tamsel_se_09");
        BattleManager.instance?.PlayMashSE(name);
    }

    public void HitEffectDisp(int hitBlockId, EffectType effectType)
    {
        var manager = BattleManager.instance;
        if (manager is null || !manager.TryGetHitBlock(hitBlockId, out var block))
        {
            return;
        }

        var random = manager.PresentationRandom;
        var target = block.FieldObject;
        float dx, dy, baseOffset;
        if (target.IsFort)
        {
            dx = random.Range(-50f, 50f);
            dy = random.Range(-30f, 30f);
            baseOffset = target.IsEnemySide && !manager.IsBossStage ? -40 : -15;
        }
        else
        {
            dx = random.Range(-20f, 20f);
            dy = random.Range(-20f, 20f);
            baseOffset = 70;
        }

        // An area attacker shows its effects once per attack through HitAreaEffectDisp, so its
        // hits on single targets add none; a fort still shakes.
        if (!IsAreaAttack)
        {
            var at = new Vector3(target.FieldPos.X + dx, target.FieldPos.Y + dy + baseOffset, target.FieldPos.Z);
            manager.PlayEffect(effectType, at, s_hitEffectScaleDic.GetValueOrDefault(effectType, 0.9f), target.IsPlayerSide);
        }

        if (target.IsFort && target is FortObject fort)
        {
            fort.StartHitVibraton();
        }
    }

    public void HitAreaEffectDisp(EffectType effectType)
    {
        var manager = BattleManager.instance;
        if (manager is null || _hitBlock is null)
        {
            return;
        }

        var x = FieldPos.X;
        var f = x + _hitBlock.MyAttackLengthFar;
        // Three effects spread over the reach. At X 100 with a reach of 200 they stand at 150, 350
        // and 250; with a reach of -200 they stand at -150, 50 and -50.
        float p1, p2;
        if (f < x)
        {
            p1 = f - 50;
            p2 = x - 50;
        }
        else
        {
            p1 = x + 50;
            p2 = f + 50;
        }

        var scale = s_hitEffectScaleDic.GetValueOrDefault(effectType, 0.9f);
        var y = FieldPos.Y + 60;
        manager.PlayEffect(effectType, new Vector3(p1, y, FieldPos.Z), scale, IsEnemySide);
        manager.PlayEffect(effectType, new Vector3(p2, y, FieldPos.Z), scale, IsEnemySide);
        manager.PlayEffect(effectType, new Vector3((p1 + p2) / 2, y, FieldPos.Z), scale, IsEnemySide);
    }

    public void PlayAttackEffect()
    {
        if (_attackEffect is null)
        {
            return;
        }

        _attackEffect.SetActive(false);
        _attackEffect.SetActive(true);
    }

    public void StartKnockbackMove()
    {
        // A KnockBack of 1 moves the unit by the base distance alone, and 3 by the base plus two
        // additions.
        var distance = BattleDefine.FieldKnockBackBase + BattleDefine.FieldKnockBackAdd * (KnockBack - 1);
        _slideFrom = FieldPos.X;
        _slideTo = IsPlayerSide ? FieldPos.X - distance : FieldPos.X + distance;
        _slideTime = 0;
        _sliding = true;
    }

    // The slide is a bouncing half-second ease in real time, not battle time: it runs out during a
    // pause and the special's freeze, and the figure is drawn where it is. Stepped here rather than
    // by a tween so that a knock-back allocates nothing.
    protected override void LateUpdate()
    {
        if (!_sliding)
        {
            return;
        }

        _slideTime += Runtime.Time.DeltaTime;
        var t = MathF.Min(1, _slideTime / KnockbackSlideSeconds);
        // X is worked out from the fixed start and end, so frame lengths build up no error, and it
        // replaces whatever the battle steps wrote to X while the slide runs.
        FieldPos.X = _slideFrom + (_slideTo - _slideFrom) * EaseCurve.Evaluate(Ease.OutBounce, t);
        SetLocalPosition(FieldPos);
        _sliding = t < 1;
    }

    public void SetDamageFlash()
    {
        // A hit during a flash does not lengthen it, so the tint still ends under rapid hits.
        if (_damageAnimeFrame > 0)
        {
            return;
        }

        _damageAnimeFrame = DamageFlashTime;
        SetCharaColor(CharaColorRed);
    }

    public void UpdateDamageFlash()
    {
        if (_damageAnimeFrame <= 0)
        {
            return;
        }

        // The count is in battle steps: a flash set to 8 ends on the eighth call. UpdateAnimation
        // does not get here during paralysis, so the tint stays on meanwhile.
        _damageAnimeFrame--;
        if (_damageAnimeFrame == 0)
        {
            RestoreCharaColor();
        }
    }

    public void SetCharaColor(Color color)
    {
        for (var i = 0; i < _charaSpriteRenderer.Count; i++)
        {
            _charaSpriteRenderer[i].Color = color;
        }

        _isRedFlash = color == CharaColorRed;
    }

    /// <summary>Whether the sprites carry the damage tint now.</summary>
    public bool IsRedFlash => _isRedFlash;

    // The flash ends on each sprite's own template colour; a fixed grey would leave the unit dark.
    private void RestoreCharaColor()
    {
        for (var i = 0; i < _charaSpriteRenderer.Count && i < _templateColors.Length; i++)
        {
            _charaSpriteRenderer[i].Color = _templateColors[i];
        }

        _isRedFlash = false;
    }
}
