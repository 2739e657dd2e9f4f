using Engine.UI;

namespace Tamsel.View;

/// <summary>A row of the credits: a plain button, silent and without a press animation.</summary>
public sealed class CreditCell : TextLineCell
{
    internal Button _button = null!;
    private bool _wired;

    protected override void WireButton()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        _button.OnClick.AddListener(OnClicked);
    }
}
