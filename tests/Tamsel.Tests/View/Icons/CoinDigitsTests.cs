/*
 * Checks that CoinDigits.Calculate spreads an amount over seven places, with null in the unused
 * leading ones, written here as underscores: 1050 gives ___1050, and 12345678 is capped at
 * 9999999.
 */
using Tamsel.View;

namespace Tamsel.Tests.View.Icons;

public sealed class CoinDigitsTests
{
    [Theory]
    [InlineData(0, "______0")]
    [InlineData(7, "______7")]
    [InlineData(1050, "___1050")]
    [InlineData(9999999, "9999999")]
    [InlineData(12345678, "9999999")]
    [InlineData(1000001, "1000001")]
    [InlineData(-250, "______0")] // a negative amount must not index below the digit pictures
    public void AmountsFillThePlacesWithoutLeadingZeros(int amount, string expected)
    {
        var shown = string.Concat(CoinDigits.Calculate(amount).Select(d => d is { } digit ? (char)('0' + digit) : '_'));

        Assert.Equal(expected, shown);
    }
}
