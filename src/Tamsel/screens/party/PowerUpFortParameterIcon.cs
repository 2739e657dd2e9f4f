using System.Globalization;
using Engine;
using Engine.Text;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One of the four fort parameter icons: its level, a frame when selected, a dot when it can be raised now and a lock cover at the maximum.</summary>
public sealed class PowerUpFortParameterIcon : Component
{
    internal GameObject _selectedFrame = null!;
    internal GameObject _notificationDot = null!;
    internal AnimationButton _tapReceiver = null!;
    internal TextLabel _level = null!;
    internal GameObject _lock = null!;
    internal PowerUpPointData.PointParameter _pointParameter;

    public void Setup(bool isSelected, Action<PowerUpPointData.PointParameter>? onClick)
    {
        var point = UserData.instance.point;
        _selectedFrame.SetActive(isSelected);
        _notificationDot.SetActive(point.CanTrain(_pointParameter) && !isSelected);
        _level.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", point.GetLevelByType(_pointParameter));
        _lock.SetActive(point.IsMaxLevel(_pointParameter));
        var parameter = _pointParameter;
        _tapReceiver.Setup(onClick is null ? null : () => onClick(parameter), null, "SE/tamsel_se_04", true);
    }
}
