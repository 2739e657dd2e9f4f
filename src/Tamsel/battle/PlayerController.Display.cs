/*
 * Shows the player's cost, level and special attack on the battle panel. ApplyLevel loads the row
 * of the current level and derives the cost limit, the cost step and the panel widths from it.
 * RefreshCost then brings the button, label and gauge in line with the current cost and does
 * nothing until a row is loaded. The two share _fortLevelup, _costValueMax and _costGuageSize, so
 * a level change must go through ApplyLevel before the next refresh.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.Battle;

// The cost panel, level-up button and special icon.
public sealed partial class PlayerController
{
    private void ApplyLevel()
    {
        _fortLevelup = LevelPointData.GetDataByLevel(_playerLevel) ?? throw new InvalidOperationException($"No level row {_playerLevel}.");
        _costValueMax = _fortLevelup.CostLimit;
        // A limit of 0 or less means no extra cap; otherwise the lower one wins, so a row limit of
        // 500 with a cap of 300 gives 300.
        if (_costLimitForFortMaxLevel > 0)
        {
            _costValueMax = MathF.Min(_costValueMax, _costLimitForFortMaxLevel);
        }

        _costUpdateValue = (_costIncBonus + _fortLevelup.CostIncreaseRate) / 60f;
        if (_levelTextNow is not null)
        {
            _levelTextNow.Text = "Lv" + _playerLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (_costTextLevelup is not null)
        {
            _costTextLevelup.Text = _fortLevelup.LevelUpCost == 0 ? "MAX" : _fortLevelup.LevelUpCost.ToString(CultureInfo.InvariantCulture);
        }

        // Only whole cost counts: 49.9 does not light a price of 50. A price of 0 marks a level
        // that cannot be raised. _levelUpLit is left alone here, so RefreshCost can still notice
        // the change.
        var lit = (int)_costValueNow >= _fortLevelup.LevelUpCost && _fortLevelup.LevelUpCost != 0;
        if (_levelupImage is not null)
        {
            _levelupImage.Color = lit ? Color.White : s_gray;
        }

        // Level 1 has the base widths and each further level adds one CostUpdateLength, so level 3
        // adds two.
        var n = _playerLevel - 1;
        SetWidth(_costPanel, CostPanelBaseSize + CostUpdateLength * n);
        SetWidth(_costGuageFlash, CostGuageFlashBaseSize + CostUpdateLength * n);
        _costGuageSize = CostGuageBaseSize + CostUpdateLength * n;
    }

    private void RefreshCost()
    {
        if (_fortLevelup is null)
        {
            return;
        }

        var price = _fortLevelup.LevelUpCost;
        var possible = price != 0 && _playerLevel < _playerLevelMax;
        if (possible)
        {
            var enough = (int)_costValueNow >= price;
            // Acts only when the state flips, so the event is recorded once each time the price
            // comes within reach, not in each step.
            if (enough && !_levelUpLit)
            {
                TintLevelUp(true);
                BattleManager.instance?.Record(BattleManager.BattleEventKind.LevelUpPossible);
            }
            else if (!enough && _levelUpLit)
            {
                TintLevelUp(false);
            }
        }
        else if (!_maxLevelShown)
        {
            // This flag makes the switch to the maximum display happen once; later refreshes skip
            // the branch.
            _maxLevelShown = true;
            _levelUpCostTrans?.SetActive(false);
            _levelUpMaxtTrans?.SetActive(true);
            _levelUpCostIcon?.SetActive(false);
            TintLevelUp(false);
        }

        if (_costTextNow is not null)
        {
            _costTextNow.Text = CostLabel((int)_costValueNow, (int)_costValueMax);
        }

        if (_costGuage is not null && _costValueMax > 0)
        {
            // Uses the unrounded cost, so the bar also moves between whole numbers: 30 of 100 on a
            // gauge size of 200 gives 60.
            SetWidth(_costGuage, _costGuageSize * _costValueNow / _costValueMax);
        }
    }

    // The label changes in most steps: each "now/cap" text is made once per cap and kept, so the
    // battle's step allocates nothing once the gauge has run through its values.
    private string CostLabel(int now, int cap)
    {
        // A new cap makes the kept texts wrong, so the table is replaced. It has cap + 1 places
        // because both 0 and the cap are shown.
        if (_costLabels is null || _costLabelsCap != cap)
        {
            _costLabels = new string?[Math.Max(cap, 0) + 1];
            _costLabelsCap = cap;
        }

        // The unsigned comparison also catches negative values, which turn into very large ones.
        // Such a label is built fresh and not kept.
        if ((uint)now >= (uint)_costLabels.Length)
        {
            return string.Concat(now.ToString(CultureInfo.InvariantCulture), "/", cap.ToString(CultureInfo.InvariantCulture));
        }

        return _costLabels[now] ??= string.Concat(now.ToString(CultureInfo.InvariantCulture), "/", cap.ToString(CultureInfo.InvariantCulture));
    }

    private void TintLevelUp(bool lit)
    {
        _levelUpLit = lit;
        var color = lit ? Color.White : s_gray;
        if (_levelupBack is not null)
        {
            _levelupBack.Color = color;
        }

        if (_levelupImage is not null)
        {
            _levelupImage.Color = color;
        }

        if (_levelupButton is not null)
        {
            _levelupButton.IsNeedAnimation = lit;
        }
    }

    private void SetSpecialFill(float fill)
    {
        if (_specialImage is not null)
        {
            _specialImage.FillAmount = fill;
        }
    }

    /// <summary>
    /// With both false only the coloured picture changes and the grey one stays. Nothing is set if
    /// the load gives no sprite or the controller was destroyed meanwhile.
    /// </summary>
    private async Task LoadSpecialIcon(AssetManager assets, string address, bool both)
    {
        var sprite = await assets.Load<Sprite>(address, GameObject);
        if (sprite is null || !IsAlive(this))
        {
            return;
        }

        if (_specialImage is not null)
        {
            _specialImage.Sprite = sprite;
        }

        if (both && _specialImageGray is not null)
        {
            _specialImageGray.Sprite = sprite;
        }
    }

    private static void SetWidth(RectTransform? rect, float width)
    {
        if (rect is not null)
        {
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
