using System.Globalization;
using Engine;
using Engine.Text;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The header's coin counter: the player's coins as a plain number.</summary>
public sealed partial class HeaderCoin : Component
{
    private TextLabel? _amount;

    public void Bind(TextLabel amount) => _amount = amount;

    public void Refresh() => _amount!.Text = UserData.instance.coin.ToString(CultureInfo.InvariantCulture);

    protected override void Start() => Refresh();
}
