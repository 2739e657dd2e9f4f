/*
 * Checks that two ItemData objects count as the same item when category and id match, whatever
 * their amount. Each pair runs through list, Distinct and HashSet lookups, which rely on different
 * equality members.
 */
using Tamsel.Data;

namespace Tamsel.Tests.Data;

public sealed class ItemDataTests
{
    /// <summary>
    /// Coins have no id of their own, so 60 and 220 coins are equal; id 6 in two categories is not.
    /// </summary>
    public static TheoryData<ItemData, ItemData, bool> Pairs => new()
    {
        { ItemData.GetItemData(ItemData.Category.Character, 6), ItemData.GetItemData(ItemData.Category.Character, 6), true },
        { ItemData.GetCoinData(60), ItemData.GetCoinData(220), true },
        { ItemData.GetItemData(ItemData.Category.Character, 6), ItemData.GetItemData(ItemData.Category.SpecialAttack, 6), false },
        { ItemData.GetItemData(ItemData.Category.Character, 6), ItemData.GetItemData(ItemData.Category.Character, 7), false },
        { ItemData.CreateEmpty(), ItemData.CreateEmpty(), true },
    };

    // Every collection must find an item by kind and id, whichever instance stands for it.
    [Theory]
    [MemberData(nameof(Pairs))]
    public void CollectionsCompareItemsByKindAndIdOnly(ItemData item, ItemData other, bool same)
    {
        var list = new List<ItemData> { item };
        Assert.Equal(same, list.Contains(other));
        Assert.Equal(same ? 0 : -1, list.IndexOf(other));
        // Distinct and HashSet compare hash codes before Equals, so equal items must hash alike.
        Assert.Equal(same ? 1 : 2, new[] { item, other }.Distinct().Count());
        Assert.Equal(same, new HashSet<ItemData> { item }.Contains(other));
        Assert.Equal(same, Equals(item, other));
    }
}
