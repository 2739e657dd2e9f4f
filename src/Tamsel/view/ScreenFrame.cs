using System.Numerics;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// Where the header, the coin counter and the back button stand on every screen, so they do not
/// shift as the player moves between screens.
/// </summary>
public static class ScreenFrame
{
    public static readonly Vector2 HeaderSize = new(420, 96);
    public static readonly Vector2 HeaderPosition = new(0, -8);

    public static readonly Vector2 CoinSize = new(260, 56);

    /// <summary>Just right of the header, centred on the same line.</summary>
    public static readonly Vector2 CoinPosition = new(436, -28);

    public static readonly Vector2 BackSize = new(160, 96);
    public static readonly Vector2 BackPosition = new(16, 12);

    /// <summary>The header at the top left.</summary>
    public static HeaderTitle PlaceHeader(HeaderTitle header)
    {
        UIBuild.Place((RectTransform)header.Transform, new Vector2(0, 1), HeaderPosition, HeaderSize);
        return header;
    }

    /// <summary>The coin counter beside the header.</summary>
    public static HeaderCoin PlaceCoin(HeaderCoin coin)
    {
        UIBuild.Place((RectTransform)coin.Transform, new Vector2(0, 1), CoinPosition, CoinSize);
        return coin;
    }

    /// <summary>The back button at the bottom left.</summary>
    public static FooterBack PlaceBack(FooterBack back)
    {
        UIBuild.Place((RectTransform)back.Transform, new Vector2(0, 0), BackPosition, BackSize);
        return back;
    }
}
