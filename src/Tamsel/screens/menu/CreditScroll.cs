/*
 * Gives the shared scroll base a header height of 10 for the credits.
 */
namespace Tamsel.View;

/// <summary>The credits list.</summary>
public sealed class CreditScroll : TextLineScroll<CreditCell>
{
    public const float HEADER_HEIGHT = 10;

    protected override float headerHeight => HEADER_HEIGHT;
}
