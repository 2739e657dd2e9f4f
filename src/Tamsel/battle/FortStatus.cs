using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>A fort's hit-point display: current and maximum digits and the gauge, with the half-health warning.</summary>
public sealed class FortStatus : Component
{
    public const int DigitCount = 6;

    internal SpriteFillAmount? _hpGuage;
    internal List<SpriteRenderer> _hpChild = new();
    internal List<SpriteRenderer> _hpParent = new();
    internal List<Sprite> _numList = new();
    private int _hpBase;
    private int _hpShown;

    /// <summary>The gauge's fill as last shown.</summary>
    public float GaugeFill => _hpGuage?.FillAmount ?? _gaugeFill;

    private float _gaugeFill = 1;

    public void Setup(int hpValue)
    {
        _hpBase = hpValue;
        _hpShown = hpValue;
        SetGauge(1);
        SetNumImage(hpValue, _hpChild, true);
        SetNumImage(hpValue, _hpParent, false);
    }

    public void UpdateDisp(int hpNow)
    {
        // A real ratio: whole-number division would read any damaged fort as empty.
        var ratio = _hpBase == 0 ? 0f : hpNow / (float)_hpBase;
        if (ratio < 0.5f && GaugeFill >= 0.5f)
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_27", true);
            BattleManager.instance?.NotifyFortWarning();
        }

        _hpShown = hpNow;
        SetNumImage(hpNow, _hpChild, true);
        SetGauge(ratio);
    }

    /// <summary>Shows the last values again (the digit pictures arrive after the set-up).</summary>
    public void Refresh()
    {
        SetNumImage(_hpShown, _hpChild, true);
        SetNumImage(_hpBase, _hpParent, false);
    }

    public void SetNumImage(int value, List<SpriteRenderer> digits, bool rightPack)
    {
        // Digits by arithmetic rather than text: the display runs every battle step.
        value = Math.Clamp(value, 0, 999999);
        var n = 1;
        for (var rest = value / 10; rest > 0; rest /= 10)
        {
            n++;
        }

        for (var position = 0; position < DigitCount && position < digits.Count; position++)
        {
            var index = rightPack ? position - (DigitCount - n) : position;
            var shown = index >= 0 && index < n;
            var renderer = digits[position];
            renderer.Enabled = shown;
            if (shown && _numList.Count == 10)
            {
                var digit = value;
                for (var k = n - 1 - index; k > 0; k--)
                {
                    digit /= 10;
                }

                renderer.Sprite = _numList[digit % 10];
            }
        }
    }

    /// <summary>The digits a row shows now, for checks: "" positions are hidden.</summary>
    public string ShownDigits(bool current)
    {
        var digits = current ? _hpChild : _hpParent;
        var chars = new char[digits.Count];
        for (var i = 0; i < digits.Count; i++)
        {
            chars[i] = digits[i].Enabled && digits[i].Sprite is { } sprite ? (char)('0' + _numList.IndexOf(sprite)) : '_';
        }

        return new string(chars);
    }

    private void SetGauge(float fill)
    {
        _gaugeFill = Math.Clamp(fill, 0f, 1f);
        if (_hpGuage is not null)
        {
            _hpGuage.FillAmount = fill;
        }
    }
}
