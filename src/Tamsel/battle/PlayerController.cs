/*
 * Runs the player's side off one pool of cost: each UpdatePlayer step adds to it, summons and
 * level-ups spend it, and RefreshCost follows each change so the display keeps up. The special
 * attack has its own charge, which counts down to 0, announces itself ready once and starts again
 * when OnClickSpecial fires it. Setup has to finish before the first step, because it reads the
 * user's saved points and party into the level limits, the slot table and the special's times.
 * Button and slot requests are ignored unless the battle manager reports IsPlayUpdate.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// The player's half of a battle and its display: the cost gauge, the in-battle level, the six
/// summon slots and the special attack's charge.
/// </summary>
public sealed partial class PlayerController : Component
{
    public const float CostPanelBaseSize = 413.0f;
    public const float CostGuageBaseSize = 263.0f;
    public const float CostGuageFlashBaseSize = 484.0f;
    public const float CostUpdateLength = 20.0f;

    private static readonly Color s_gray = new(0.5f, 0.5f, 0.5f, 1);

    internal List<CharacterSlot> _slotList = new();
    internal TextLabel? _levelTextNow;
    internal TextLabel? _costTextNow;
    internal TextLabel? _costTextLevelup;
    internal RectTransform? _costPanel;
    internal RectTransform? _costGuage;
    internal RectTransform? _costGuageFlash;
    internal AnimationButton? _levelupButton;
    internal AnimationButton? _specialButton;
    internal GameObject? _levelUpCostTrans;
    internal GameObject? _levelUpMaxtTrans;
    internal GameObject? _levelUpCostIcon;
    internal Image? _levelupBack;
    internal Image? _levelupImage;
    internal Image? _costGuageFlashImage;
    internal Image? _specialImageGray;
    internal Image? _specialImage;
    internal Image? _specialKousai;
    internal SummonMaxNotice? _summonNotice;
    internal SpecialAttackIconFlash? _specialFlash;
    internal LevelUpIconFlash? _levelUpFlash;
    internal GameObject? _adBuffInfo;

    private Sequence? _levelUpSequence;
    private float _costValueNow;
    private float _costValueMax;
    /// <summary>
    /// Cost gained per battle step, not per second.
    /// </summary>
    private float _costUpdateValue;
    private float _costGuageSize;
    private float _costIncBonus;
    private int _playerLevel;
    private int _playerLevelMax;
    private int _specialType;
    private float _specialCoolTime;
    private float _specialCoolTimeMax;
    /// <summary>
    /// Lets a charge time of 0 pass through the ready branch of UpdatePlayer once, since a time of
    /// 0 alone would skip it.
    /// </summary>
    private bool _specialReadyPending;
    private LevelPointData? _fortLevelup;
    private SpecialAttackData? _specialData;
    /// <summary>
    /// Keyed by slot index plus 1, so slot 0 is found under key 1. A null value is a position with
    /// no usable character.
    /// </summary>
    private readonly Dictionary<int, SummonPlayerSlotInfo?> _summonSlot = new();
    private int _costLimitForFortMaxLevel;
    private bool _levelUpLit;
    private bool _maxLevelShown;
    private string?[]? _costLabels;
    private int _costLabelsCap = -1;

    public float CostValueNow => _costValueNow;

    public float CostValueMax => _costValueMax;

    public int PlayerLevel => _playerLevel;

    public int PlayerLevelMax => _playerLevelMax;

    public float SpecialCoolTime => _specialCoolTime;

    public int SpecialType => _specialType;

    /// <summary>The level-up button is lit: the cost covers the next level.</summary>
    public bool IsLevelUpLit => _levelUpLit;

    public IReadOnlyList<CharacterSlot> Slots => _slotList;

    public async Task Setup()
    {
        var user = UserData.instance;
        var party = user.GetSelectedParty();
        var specialRecord = party?.specialAttack ?? new UserSpecialAttackData();
        _adBuffInfo?.SetActive(BattleManager.instance?.HasAdBuff ?? false);

        _playerLevelMax = PowerUpPointData.GetValueByTypeAndLevel(PowerUpPointData.PointParameter.FortMaxLevel, user.point.fortMaxLevel);
        _costLimitForFortMaxLevel = LevelPointData.GetCostLimitForFortMaxLevel(user.point.fortMaxLevel);
        _costIncBonus = PowerUpPointData.GetDataByLevel(user.point.costIncreaseBonus)?.CostIncreaseBonus ?? 0;
        // The state goes back to level 1 with no cost before ApplyLevel and RefreshCost run, so a
        // second Setup does not carry over the values of the last battle.
        _playerLevel = 1;
        _costValueNow = 0;
        _levelUpLit = false;
        _maxLevelShown = false;
        ApplyLevel();
        RefreshCost();

        _specialType = specialRecord.specialAttackId;
        var assets = AssetManager.instance;
        if (_specialType != 0)
        {
            _specialData = SpecialAttackData.GetDataById(_specialType);
            // The first charge uses FirstCt, later ones NormalCt; a missing row gives 0, which
            // counts as charged on the first step.
            _specialCoolTime = _specialCoolTimeMax = _specialData?.FirstCt ?? 0;

            // A charge of 0 is ready from the start; the first step shows it as it shows any completed charge.
            _specialReadyPending = _specialCoolTime <= 0;
            SetSpecialFill(0);
            if (assets is not null)
            {
                var address = string.Format(CultureInfo.InvariantCulture, "InGameSpecialAttackIcons/icon_ingame_special_{0:00}", _specialType);
                LoadSpecialIcon(assets, address, true).Forget();
            }
        }
        else
        {
            _specialData = null;
            _specialCoolTime = _specialCoolTimeMax = 0;
            if (assets is not null)
            {
                LoadSpecialIcon(assets, "InGameSpecialAttackIcons/icon_ingame_special_none", false).Forget();
            }

            SetSpecialFill(1);
        }

        _summonSlot.Clear();
        var ids = party?.characterIds ?? new List<int>();
        for (var i = 0; i < BattleDefine.SummonSlotCount; i++)
        {
            // Slots past the end of the party get id 0 and stay empty. With three characters,
            // indices 0 to 2 can be filled and the later ones get null.
            var id = i < ids.Count ? ids[i] : 0;
            SummonPlayerSlotInfo? info = null;
            if (id != 0 && CharacterData.GetDataById(id) is { } row)
            {
                info = new SummonPlayerSlotInfo(id, user.GetUserCharacterByCharacterId(id)?.level ?? 1, row);
            }

            _summonSlot[i + 1] = info;
        }

        var unlocked = user.point.GetUnlockedCharacterSlot();
        // Slots are set up one after another. Those at or past the unlocked count are passed as
        // locked: with 4 unlocked, indices 4 and 5 are locked, yet each still receives its party
        // character's id.
        for (var i = 0; i < _slotList.Count; i++)
        {
            var info = _summonSlot.GetValueOrDefault(i + 1);
            await _slotList[i].Setup(i, info?.charaId ?? 0, SummonCharacter, i >= unlocked);
        }

        _levelUpCostTrans?.SetActive(true);
        _levelUpMaxtTrans?.SetActive(false);
        _levelUpCostIcon?.SetActive(true);
        TintLevelUp(false);
        _levelupButton?.Setup(OnClickLevelup, null, null, false, false);
        if (_levelupButton is not null)
        {
            _levelupButton.IsNeedAnimation = false;
        }

        // Apply the maximum-level look now if the first level is already the last.
        RefreshCost();

        if (_specialButton is not null)
        {
            if (_specialType != 0)
            {
                _specialButton.Setup(OnClickSpecial, null, null, false, false);
            }
            else
            {
                // With no special attack the click handler is still handed over, but
                // OnClickSpecial returns at once for type 0.
                _specialButton.SetupAsDisabledButton(OnClickSpecial);
            }

            _specialButton.IsNeedAnimation = false;
        }

        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    /// <summary>One battle step of the player side.</summary>
    public void UpdatePlayer()
    {
        var dt = BattleManager.GetUpdateTime();
        // The gain is added before the slots are stepped below, so they are judged on this step's
        // cost. At 99.5 of 100 with a gain of 0.8 the result is 100, and the excess is lost.
        _costValueNow = MathF.Min(_costValueNow + _costUpdateValue, _costValueMax);
        RefreshCost();

        // A charged special stays at 0 and skips this block, so the flash, the glow and the record
        // happen once per charge. With 0.05 left and a step of 0.1 the time would be -0.05; it is
        // set to exactly 0, which is what keeps the next step out.
        if (_specialCoolTime != 0 || _specialReadyPending)
        {
            _specialReadyPending = false;
            _specialCoolTime -= dt;
            if (_specialCoolTime <= 0)
            {
                _specialCoolTime = 0;
                _specialFlash?.StartFlash();
                if (_specialKousai is not null)
                {
                    var glow = _specialKousai;
                    Tween.Sequence()
                        .Append(glow.DOFade(1, 0.3f).SetEase(Ease.OutQuart))
                        .Append(glow.DOFade(0, 0.2f).SetEase(Ease.InQuart))
                        .SetLink(GameObject);
                }

                if (_specialButton is not null)
                {
                    _specialButton.IsNeedAnimation = true;
                }

                SetSpecialFill(1);
                if (_specialType != 0)
                {
                    StartSpecialAreaDisp();
                }

                BattleManager.instance?.Record(BattleManager.BattleEventKind.SpecialReady);
            }
            else if (_specialCoolTimeMax != 0)
            {
                // The fill is the share of the charge already done: 12 left of 30 gives (30 - 12)
                // / 30 = 0.6.
                SetSpecialFill((_specialCoolTimeMax - _specialCoolTime) / _specialCoolTimeMax);
            }
        }

        for (var i = 0; i < _slotList.Count; i++)
        {
            _slotList[i].UpdateSlot(dt, _costValueNow);
        }
    }

    public void AddCostValue(int value)
    {
        // A value of 0 adds one ordinary step's gain instead of nothing; other values are added as
        // given, up to the maximum.
        _costValueNow = MathF.Min(_costValueNow + (value == 0 ? _costUpdateValue : value), _costValueMax);
        RefreshCost();
    }

    /// <summary>A summon request from slot <paramref name="slotIndex"/> (0..5).</summary>
    public void SummonCharacter(int slotIndex)
    {
        var manager = BattleManager.instance;
        if (manager is null || !manager.IsPlayUpdate)
        {
            return;
        }

        // The unit cap is tested before the slot and its cost, so a full field shows the notice
        // rather than playing the refusal sound.
        if (!manager.IsCanPlayerSummon)
        {
            _summonNotice?.DispNotice();
            return;
        }

        var info = _summonSlot.GetValueOrDefault(slotIndex + 1);
        var slot = slotIndex >= 0 && slotIndex < _slotList.Count ? _slotList[slotIndex] : null;

        // The cost is checked as it stands now: a level-up since the slot's last step may have spent it.
        if (info is null || slot is null || !slot.IsCanSummon || _costValueNow < info.charaData.SummonCost)
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_17", true);
            return;
        }

        var cost = info.charaData.SummonCost;
        // Count and cost are taken before the summon is asked for, so another request made in the
        // meantime already sees them spent.
        manager.PlayerSummonCount++;
        _costValueNow -= cost;
        RefreshCost();
        slot.SummonSlot();

        // A summon that cannot be made gives back what it took, so the unit cap never shrinks.
        manager.SummonCharacter((int)BattleDefine.Side.Player, info.charaId, info.charaLv, 1.0f, () =>
        {
            if (!IsAlive(this))
            {
                return;
            }

            var owner = BattleManager.instance;
            if (owner is not null)
            {
                owner.PlayerSummonCount--;
            }

            // The refund is capped too: cost gained since the summon may have filled the gauge, in
            // which case part of the refund is lost.
            _costValueNow = MathF.Min(_costValueNow + cost, _costValueMax);
            RefreshCost();
        });
        SoundManager.instance?.PlaySe("SE/tamsel_se_16", true);
    }

    public void OnClickLevelup()
    {
        var manager = BattleManager.instance;
        if (manager is null || !manager.IsPlayUpdate || _fortLevelup is null)
        {
            return;
        }

        var price = _fortLevelup.LevelUpCost;
        // The cost is cut to a whole number before it is compared: 99.9 does not buy a price of
        // 100. A price of 0 is refused as well, so such a row cannot be bought for nothing.
        if ((int)_costValueNow < price || price == 0 || _playerLevel >= _playerLevelMax)
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_17", true);
            return;
        }

        _playerLevel++;
        _costValueNow -= price;
        // A second level-up within the 0.7 seconds of the flash would leave two sequences driving
        // the same alpha, so the old one is stopped and the picture starts again from clear.
        _levelUpSequence?.Kill();
        if (_costGuageFlashImage is not null)
        {
            var flash = _costGuageFlashImage;
            flash.Color = new Color(1, 1, 1, 0);
            _levelUpSequence = Tween.Sequence()
                .Append(flash.DOFade(1, 0.3f).SetEase(Ease.OutCubic))
                .AppendInterval(0.1f)
                .Append(flash.DOFade(0, 0.3f).SetEase(Ease.Linear))
                .SetLink(GameObject);
        }

        ApplyLevel();
        RefreshCost();
        SoundManager.instance?.PlaySe("SE/tamsel_se_15", true);
        _levelUpFlash?.StartFlash();
    }

    public void OnClickSpecial()
    {
        var manager = BattleManager.instance;
        if (manager is null || !manager.IsPlayUpdate || _specialType == 0)
        {
            return;
        }

        if (_specialCoolTime > 0)
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_17", true);
            return;
        }

        // Firing restarts the charge with NormalCt. If that is 0, the pending flag makes the next
        // step announce it as ready again.
        _specialCoolTime = _specialCoolTimeMax = _specialData?.NormalCt ?? 0;
        _specialReadyPending = _specialCoolTime <= 0;
        SetSpecialFill(0);
        if (_specialButton is not null)
        {
            _specialButton.IsNeedAnimation = false;
        }

        _specialFlash?.StopFlash();
        // The landing band is taken down before the attack starts, so it does not stay on the
        // ground during the cut-in.
        StopSpecialAreaDisp();
        manager.StartSpecail();
    }

    public void StartSpecialAreaDisp() => BattleManager.instance?.StartAreaDisp();

    public void StopSpecialAreaDisp() => BattleManager.instance?.StopAreaDisp();
}
