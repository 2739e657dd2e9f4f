/*
 * Turns one party member's data into a button and keeps its look in step with cost, recharge and
 * field population. Setup fills the slot and stores the summon callback. UpdateSlot then runs
 * repeatedly to count the recharge down and switch the icon between lit and grey. A click only
 * passes the slot index to the callback; the recharge starts when SummonSlot is called. A
 * character id of 0 marks an empty slot, which UpdateSlot skips.
 */
using System.Globalization;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>One summon button: a party member's icon and cost, greyed while it cannot summon, with its recharge.</summary>
public sealed class CharacterSlot : Component
{
    internal GameObject? _slotEmplty;
    internal GameObject? _slotDisplay;
    internal TextLabel? _costText;
    internal AnimationButton? _summonButton;
    internal Image? _charaBase;
    internal Image? _charaImage;
    internal GameObject? _lockIcon;
    internal GameObject? _chakraIcon;
    internal GameObject? _coolTimePanel;
    internal Image? _coolTimeGuagel;

    private static readonly Color s_gray = new(0.5f, 0.5f, 0.5f, 1);

    private int _slotIndex;
    private int _charaId;
    private int _needCost;
    /// <summary>
    /// Last cost total given to UpdateSlot, cut to a whole number, so 99.9 does not pay for a cost
    /// of 100.
    /// </summary>
    private int _nowCost;
    private float _coolTime;
    /// <summary>
    /// Full recharge, in the unit UpdateSlot subtracts; SummonSlot copies it into _coolTime.
    /// </summary>
    private float _coolTimeBase;
    /// <summary>
    /// Holds the state last drawn, not a fresh test, so UpdateSlot can retint on changes alone.
    /// </summary>
    private bool _IsSummonPossible;
    private Action<int>? _summonCharacter;

    public int CharaId => _charaId;

    public float CoolTime => _coolTime;

    /// <summary>The recharge overlay is shown.</summary>
    public bool IsCoolTimeShown => _coolTimePanel?.ActiveSelf ?? false;

    /// <summary>The slot is shown as summonable (lit).</summary>
    public bool IsSummonPossible => _IsSummonPossible;

    /// <summary>
    /// Computed on each read from three conditions: recharge over, cost covered, and the player's
    /// units below the field limit. With no BattleManager the unit count is taken as 0.
    /// </summary>
    public bool IsCanSummon => _coolTime <= 0 && _nowCost >= _needCost
        && (BattleManager.instance?.PlayerSummonCount ?? 0) < BattleDefine.FieldCharaMaxCount;

    public async Task Setup(int slotIndex, int charaId, Action<int> SummonCharacter, bool isLock)
    {
        if (charaId == 0)
        {
            _slotEmplty?.SetActive(true);
            _lockIcon?.SetActive(isLock);
            _slotDisplay?.SetActive(false);
        }
        else
        {
            // An unknown id throws here, before any field or object of the slot has changed.
            var row = CharacterData.GetDataById(charaId) ?? throw new InvalidOperationException($"No character {charaId}.");
            _slotIndex = slotIndex;
            _charaId = charaId;
            _coolTime = 0;
            _needCost = row.SummonCost;
            _IsSummonPossible = false;
            // The data holds hundredths: a ResummonDuration of 250 becomes 2.5.
            _coolTimeBase = row.ResummonDuration * 0.01f;
            _summonCharacter = SummonCharacter;
            _slotEmplty?.SetActive(false);
            _slotDisplay?.SetActive(true);
            if (_charaImage is not null && AssetManager.instance is { } assets)
            {
                // Icons are numbered in groups of five, both parts counted from 1: id 5 gives
                // icon_chara_0105, id 7 gives icon_chara_0202.
                var address = string.Format(CultureInfo.InvariantCulture, "CharacterIcons/icon_chara_{0:00}{1:00}", (charaId - 1) / 5 + 1, (charaId - 1) % 5 + 1);
                var sprite = await assets.Load<Sprite>(address, GameObject);
                // The image can be destroyed while the load is awaited, so it is checked again
                // before use.
                if (sprite is not null && IsAlive(_charaImage))
                {
                    _charaImage.Sprite = sprite;
                }
            }

            GrayCharaIcon();
            if (_costText is not null)
            {
                _costText.Text = _needCost.ToString(CultureInfo.InvariantCulture);
                _costText.GameObject.SetActive(true);
            }
        }

        // Runs after _charaId is set, because HideCoolTime brings back the cost only for a nonzero
        // id.
        HideCoolTime();
        if (_summonButton is not null)
        {
            if (charaId == 0)
            {
                _summonButton.SetupAsDisabledButton(OnClickSummonButton);
            }
            else
            {
                _summonButton.Setup(OnClickSummonButton, null, null, false, false);
            }
        }

        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    public void UpdateSlot(float updateValue, float costNow)
    {
        // Stored before IsCanSummon is read below, which compares it with _needCost.
        _nowCost = (int)costNow;
        if (_charaId == 0)
        {
            return;
        }

        if (_coolTime > 0)
        {
            _coolTime -= updateValue;
            if (_coolTime <= 0)
            {
                _coolTime = 0;
                HideCoolTime();
            }
            else if (_coolTimeGuagel is not null)
            {
                // Share of the recharge left: 1 of 2.5 fills 0.4. This branch needs a positive
                // _coolTime, which comes only from _coolTimeBase, so the divisor is not zero.
                _coolTimeGuagel.FillAmount = _coolTime / _coolTimeBase;
            }
        }
        else if (_coolTimePanel?.ActiveSelf ?? false)
        {
            // A character without a recharge never counts down, so nothing else would hide it.
            HideCoolTime();
        }

        var can = IsCanSummon;
        if (_IsSummonPossible && !can)
        {
            _IsSummonPossible = false;
            GrayCharaIcon();
        }
        else if (!_IsSummonPossible && can)
        {
            _IsSummonPossible = true;
            LightCharaIcon();
        }
    }

    public void SummonSlot()
    {
        // Cleared together with the grey tint, so the next UpdateSlot that finds the slot
        // summonable sees a change and lights it.
        _IsSummonPossible = false;
        _coolTime = _coolTimeBase;
        ShowCoolTime();
        GrayCharaIcon();
    }

    public void OnClickSummonButton() => _summonCharacter?.Invoke(_slotIndex);

    public void ShowCoolTime()
    {
        _coolTimePanel?.SetActive(true);
        _costText?.GameObject.SetActive(false);
        _chakraIcon?.SetActive(false);
        if (_coolTimeGuagel is not null)
        {
            // Refilled because the previous recharge left the gauge at its last partial value.
            _coolTimeGuagel.FillAmount = 1;
        }
    }

    public void HideCoolTime()
    {
        _coolTimePanel?.SetActive(false);
        if (_charaId != 0)
        {
            _costText?.GameObject.SetActive(true);
            _chakraIcon?.SetActive(true);
        }
    }

    public void GrayCharaIcon() => Tint(s_gray, false);

    public void LightCharaIcon() => Tint(Color.White, true);

    /// <summary>
    /// Colours base and icon alike and lets the button animate only when lit; it leaves
    /// _IsSummonPossible to the callers.
    /// </summary>
    private void Tint(Color color, bool animate)
    {
        if (_charaBase is not null)
        {
            _charaBase.Color = color;
        }

        if (_charaImage is not null)
        {
            _charaImage.Color = color;
        }

        if (_summonButton is not null)
        {
            _summonButton.IsNeedAnimation = animate;
        }
    }
}
