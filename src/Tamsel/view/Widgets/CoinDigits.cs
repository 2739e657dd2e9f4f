namespace Tamsel.View;

/// <summary>How a coin amount fills the digit places of an item icon.</summary>
internal static class CoinDigits
{
    /// <summary>The largest amount the seven places can show.</summary>
    public const int MAX_SHOWN_AMOUNT = 9999999;

    /// <summary>
    /// The digit of each place, most significant first, or null for a hidden leading zero; the
    /// units place always shows. Larger amounts show the cap, and a negative amount shows 0.
    /// </summary>
    public static int?[] Calculate(int amount, int places = 7)
    {
        var digits = new int?[places];
        if (places == 0)
        {
            return digits;
        }

        var n = Math.Clamp(amount, 0, MAX_SHOWN_AMOUNT);
        var shown = false;
        var divisor = 1000000;
        for (var place = 0; place < places - 1; place++)
        {
            var digit = n / divisor;
            shown |= digit >= 1;
            digits[place] = shown ? digit : null;
            n %= divisor;
            divisor = Math.Max(1, divisor / 10);
        }

        digits[places - 1] = n % 10;
        return digits;
    }
}
