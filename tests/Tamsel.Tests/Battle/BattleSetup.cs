using System.Reflection;
using Tamsel.Data;

namespace Tamsel.Tests.Battle;

/// <summary>Prepares a test's own game before its battle opens: the party's special attack and rows of the master tables.</summary>
internal static class BattleSetup
{
    /// <summary>Gives the player special attack <paramref name="id"/> at <paramref name="level"/> and puts it in the selected party.</summary>
    public static void UseSpecial(int id, int level = 1)
    {
        var user = UserData.instance;
        if (user.GetUserSpecialAttackBySpecialAttackId(id) is null)
        {
            user.UpdateOwned(new List<ItemData> { ItemData.GetItemData(ItemData.Category.SpecialAttack, id) });
        }

        user.GetUserSpecialAttackBySpecialAttackId(id)!.SetLevel(level);
        var parties = user.GetPartyList();
        var selected = parties[user.SelectedParty];
        parties[user.SelectedParty] = new UserPartyData(new List<int>(selected.characterIds!), id);
        _ = user.UpdatePartyAndSave(parties);
    }

    /// <summary>Gives the player characters <paramref name="ids"/> and makes them the selected party's first members.</summary>
    public static void UseParty(params int[] ids)
    {
        var user = UserData.instance;
        user.UpdateOwned(ids.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList());
        var parties = user.GetPartyList();
        var selected = parties[user.SelectedParty];
        var members = new List<int>(selected.characterIds!);
        for (var i = 0; i < ids.Length; i++)
        {
            members[i] = ids[i];
        }

        parties[user.SelectedParty] = new UserPartyData(members, selected.specialAttackId);
        _ = user.UpdatePartyAndSave(parties);
    }

    /// <summary>Makes the special attack <paramref name="id"/> ready from the start of the battle.</summary>
    public static void NoFirstCharge(int id)
    {
        var table = SpecialAttackData.dataList!;
        ChangeRow(table, table.First(r => r.Id == id), nameof(SpecialAttackData.FirstCt), 0);
    }

    /// <summary>The centre of a screen object in screen points.</summary>
    public static System.Numerics.Vector2 CentreOf(Engine.Transform transform)
    {
        var corners = ((Engine.UI.RectTransform)transform).GetWorldCorners();
        return new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    /// <summary>Replaces the row <paramref name="row"/> of a loaded table by a copy with one value changed (the tables belong to the test's game).</summary>
    public static void ChangeRow<T>(List<T> table, T row, string property, object value)
        where T : class
    {
        var copy = (T)typeof(T).GetMethod("Clone")!.Invoke(row, null)!;
        typeof(T).GetProperty(property, BindingFlags.Public | BindingFlags.Instance)!.SetValue(copy, value);
        table[table.IndexOf(row)] = copy;
    }
}
