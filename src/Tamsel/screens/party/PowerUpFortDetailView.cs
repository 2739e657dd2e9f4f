/*
 * Fills the panel for one fort parameter from the player's current level and PowerUpPointData.
 * Setup has two outcomes: without a further price it shows the current level and value with the
 * maximum mark, otherwise the next level, its gain and its price. It does not watch the data, so
 * the owner has to call it again after the selection, the level or the coins change.
 */
using System.Globalization;
using Engine;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The panel of the selected fort parameter: its picture, name and description, the next level with its value, and its price.</summary>
public sealed class PowerUpFortDetailView : Component
{
    internal Image _parameterIcon = null!;
    internal GameObject _powerUpCostObject = null!;
    internal GameObject _maxLevelCostObject = null!;
    internal TextLabel _powerUpCost = null!;
    internal TextLabel _name = null!;
    internal TextLabel _level = null!;
    internal TextLabel _increaseParameterName = null!;
    internal TextLabel _increaseValue = null!;
    internal TextLabel _parameterDescription = null!;
    internal List<Sprite?> _parameterIconList = new();

    public void Setup(PowerUpPointData.PointParameter pointParameter)
    {
        var level = UserData.instance.point.GetLevelByType(pointParameter);
        var price = PowerUpPointData.GetCostByTypeAndLevel(pointParameter, level);
        var value = PowerUpPointData.GetValueByTypeAndLevel(pointParameter, level);
        var index = (int)pointParameter;
        // An index outside the list or a null entry leaves the picture already shown.
        if (index >= 0 && index < _parameterIconList.Count && _parameterIconList[index] is { } sprite)
        {
            _parameterIcon.Sprite = sprite;
        }

        _name.Text = PowerUpPointData.GetNameByType(pointParameter);
        _parameterDescription.Text = PowerUpPointData.GetDescriptionByType(pointParameter);
        _increaseParameterName.Text = PowerUpPointData.GetParameterNameByType(pointParameter);
        // A price of zero or less is the sign for the maximum level; next-level figures are not
        // looked up on this path.
        if (price <= 0)
        {
            _powerUpCostObject.SetActive(false);
            _maxLevelCostObject.SetActive(true);
            _level.Text = string.Format(CultureInfo.InvariantCulture, "{0} (MAX)", level);
            _increaseValue.Text = value.ToString(CultureInfo.InvariantCulture);
            _level.Color = PowerUpColors.COLOR_NORMAL;
            _increaseValue.Color = PowerUpColors.COLOR_NORMAL;
            return;
        }

        // Both groups are switched on either path, since the same panel is reused for parameters
        // at and below the maximum.
        _powerUpCostObject.SetActive(true);
        _maxLevelCostObject.SetActive(false);
        _powerUpCost.Text = price.ToString(CultureInfo.InvariantCulture);
        _powerUpCost.Color = UserData.instance.coin < price ? PowerUpColors.COLOR_NOT_ENOUGH : PowerUpColors.COLOR_NORMAL;
        var next = level + 1;
        var nextValue = PowerUpPointData.GetValueByTypeAndLevel(pointParameter, next);
        // The mark depends on the price after the next level: at level 9, if level 10 has price 0,
        // the text is 10 (MAX).
        _level.Text = next.ToString(CultureInfo.InvariantCulture) + (PowerUpPointData.GetCostByTypeAndLevel(pointParameter, next) == 0 ? " (MAX)" : string.Empty);
        _increaseValue.Text = string.Format(CultureInfo.InvariantCulture, "{0} (+{1})", nextValue, nextValue - value);
        _level.Color = PowerUpColors.COLOR_BENEFIT;
        _increaseValue.Color = PowerUpColors.COLOR_BENEFIT;
    }
}
