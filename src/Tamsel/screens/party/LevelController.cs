using System.Globalization;
using Engine;
using Engine.Text;

namespace Tamsel.View;

/// <summary>
/// The target-level stepper of the power-up confirmations: the current level, the target level
/// and a down and an up button. The target stays within one above the current level and the
/// maximum, and every new target is reported.
/// </summary>
public sealed class LevelController : Component
{
    internal TextLabel _fromValue = null!;
    internal TextLabel _toValue = null!;
    internal AnimationButton _downButton = null!;
    internal AnimationButton _upButton = null!;
    private int _baseLevel;
    private int _currentLevel;
    private int _maxLevel;
    private Action<int>? _onLevelChanged;

    internal int currentLevel => _currentLevel;

    public void Setup(int currentLevel, int maxLevel, Action<int>? onLevelChanged)
    {
        _onLevelChanged = onLevelChanged;
        _baseLevel = currentLevel;
        _maxLevel = maxLevel;

        // A subject already at its maximum has no level to step to: the target never passes the
        // maximum, so no price row beyond it is ever asked for.
        _currentLevel = Math.Min(currentLevel + 1, Math.Max(maxLevel, currentLevel));
        _onLevelChanged?.Invoke(_currentLevel);
        UpdateViews();
    }

    public void UpdateViews()
    {
        _fromValue.Text = _baseLevel.ToString(CultureInfo.InvariantCulture);
        _toValue.Text = _currentLevel.ToString(CultureInfo.InvariantCulture);
        _downButton.SetupAsPositiveButton(() => Step(Down));
        _upButton.SetupAsPositiveButton(() => Step(Up));
        if (_currentLevel <= _baseLevel + 1)
        {
            _downButton.SetupAsDisabledButton();
        }

        if (_currentLevel >= _maxLevel)
        {
            _upButton.SetupAsDisabledButton();
        }
    }

    public void Down() => _currentLevel = Math.Max(_currentLevel - 1, _baseLevel);

    public void Up() => _currentLevel = Math.Min(_currentLevel + 1, _maxLevel);

    private void Step(Action move)
    {
        move();
        UpdateViews();
        _onLevelChanged?.Invoke(_currentLevel);
    }
}
