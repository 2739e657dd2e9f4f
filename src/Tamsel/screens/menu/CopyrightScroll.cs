namespace Tamsel.View;

/// <summary>The copyright list.</summary>
public sealed class CopyrightScroll : TextLineScroll<CopyrightCell>
{
    public const float HEADER_HEIGHT = 30;

    protected override float headerHeight => HEADER_HEIGHT;
}
