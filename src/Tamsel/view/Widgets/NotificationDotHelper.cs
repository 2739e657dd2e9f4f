using Engine;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>Shows its dot while any of its targets can be powered up now; checked each time it is shown.</summary>
public sealed class NotificationDotHelper : Component
{
    public enum CheckTarget
    {
        Character = 1,
        FortMaxLevel = 2,
        FortHp = 3,
        CharacterSlot = 4,
        CostIncreaseBonus = 5,
        SpecialAttack = 6,
    }

    private GameObject? _notificationDot;
    private List<CheckTarget> _checkTargets = new();

    public void Bind(GameObject notificationDot, List<CheckTarget> checkTargets)
    {
        _notificationDot = notificationDot;
        _checkTargets = checkTargets;
    }

    protected override void OnEnable()
    {
        var any = false;
        foreach (var target in _checkTargets)
        {
            // Every check runs, without stopping early, as each one reads the save data afresh.
            any |= Check(target);
        }

        _notificationDot?.SetActive(any);
    }

    private static bool Check(CheckTarget target) => target switch
    {
        CheckTarget.Character => UserCharacterData.hasAnyTrainable,
        CheckTarget.SpecialAttack => UserSpecialAttackData.hasAnyTrainable,
        CheckTarget.FortMaxLevel => UserData.instance.point.CanTrain(PowerUpPointData.PointParameter.FortMaxLevel),
        CheckTarget.FortHp => UserData.instance.point.CanTrain(PowerUpPointData.PointParameter.FortHp),
        CheckTarget.CharacterSlot => UserData.instance.point.CanTrain(PowerUpPointData.PointParameter.CharacterSlot),
        CheckTarget.CostIncreaseBonus => UserData.instance.point.CanTrain(PowerUpPointData.PointParameter.CostIncreaseBonus),
        _ => false,
    };
}
