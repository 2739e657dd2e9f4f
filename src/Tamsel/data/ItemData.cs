namespace Tamsel.Data;

/// <summary>A reward or owned thing: coins, a character or a special attack.</summary>
public sealed class ItemData : IEquatable<ItemData>
{
    public enum Category
    {
        None = 0,
        Coin = 1,
        Character = 2,
        SpecialAttack = 3,
    }

    public Category category;
    public int id;
    public int amount;

    public bool isNull => category == Category.None;

    public bool isRare => category is Category.Character or Category.SpecialAttack;

    public static ItemData CreateEmpty()
    {
        return new ItemData();
    }

    public static ItemData GetItemData(Category category, int reward)
    {
        return category switch
        {
            Category.Coin => GetCoinData(reward),
            Category.None => CreateEmpty(),
            _ => GetCharacterSpecialAttackData(category, reward),
        };
    }

    public static ItemData GetCoinData(int reward)
    {
        return new ItemData { category = Category.Coin, id = 0, amount = reward };
    }

    public static ItemData GetCharacterSpecialAttackData(Category category, int reward)
    {
        return new ItemData { category = category, id = reward, amount = 1 };
    }

    // Items are the same thing when kind and id match; the amount of coins does not matter.
    // Lists, sets and dictionaries compare through these too, so an owned or drawn reward is
    // found whatever instance stands for it.
    public bool Equals(ItemData? other)
    {
        return other is not null && category == other.category && id == other.id;
    }

    public override bool Equals(object? obj) => Equals(obj as ItemData);

    public override int GetHashCode() => HashCode.Combine(category, id);
}
