namespace Tamsel.View;

/// <summary>A row of the copyright list: an animated button without a sound.</summary>
public sealed class CopyrightCell : TextLineCell
{
    internal AnimationButton _button = null!;

    protected override void WireButton() => _button.Setup(OnClicked, null, null, true, false);
}
