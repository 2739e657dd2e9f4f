using Tamsel.Data;

namespace Tamsel.Balance;

/// <summary>
/// Where a headless campaign begins: the first stage to play and what the player owns by then
/// (the party with its levels, the special attack with its level, the fort's power-up levels);
/// the stages before the first are cleared.
/// </summary>
public sealed record CampaignStart(
    int FirstStageId,
    IReadOnlyList<(int CharacterId, int Level)> Party,
    (int Id, int Level) Special,
    (int MaxLevel, int Hp, int Slots, int Rate) Fort)
{
    /// <summary>A new player's save as it is.</summary>
    public static CampaignStart NewPlayer { get; } = new(1, Array.Empty<(int, int)>(), (0, 0), (0, 0, 0, 0));

    internal void Apply(UserData user)
    {
        if (Party.Count > 0)
        {
            user.UpdateOwned(Party.Select(static m => new ItemData { category = ItemData.Category.Character, id = m.CharacterId, amount = 1 }).ToList());
            foreach (var (id, level) in Party)
            {
                user.GetUserCharacterByCharacterId(id)!.SetLevel(level);
            }
        }

        if (Special.Id != 0)
        {
            user.UpdateOwned(new List<ItemData> { new() { category = ItemData.Category.SpecialAttack, id = Special.Id, amount = 1 } });
            user.GetUserSpecialAttackBySpecialAttackId(Special.Id)!.SetLevel(Special.Level);
        }

        if (Fort.MaxLevel != 0)
        {
            user.point.SetFortMaxLevel(Fort.MaxLevel);
            user.point.SetFortHp(Fort.Hp);
            user.point.SetCharacterSlot(Fort.Slots);
            user.point.SetCostIncreaseBonus(Fort.Rate);
        }

        for (var stage = 1; stage < FirstStageId; stage++)
        {
            user.UpdateClearedStage(stage);
        }
    }
}
