using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>The special-attack slot of a party panel; a tap opens the attack's detail when there is one.</summary>
public sealed class PartySpecialAttackIcon : Component
{
    private const string SE_TAP = "SE/tamsel_se_04";

    internal SpecialAttackIcon _specialAttackIcon = null!;
    internal AnimationButton _longPressReceiver = null!;

    public async Task Setup(int specialAttackId)
    {
        Action? onClick = specialAttackId == 0 ? null : () => UserSpecialAttackDetailPopup.Show(specialAttackId).Forget();
        _longPressReceiver.Setup(onClick, null, SE_TAP, true, false);
        await _specialAttackIcon.Setup(specialAttackId, false, false);
    }
}
