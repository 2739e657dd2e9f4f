namespace Tamsel.View;

/// <summary>Where the pictures of character and special-attack icons are found.</summary>
internal static class IconAddress
{
    /// <summary>A character's icon; an enemy's is the mirrored picture of the same character.</summary>
    public static string Character(string? assetId, bool isEnemy = false) =>
        "CharacterIcons/icon_" + assetId + (isEnemy ? "_e" : string.Empty);

    public static string SpecialAttack(string? assetId) => "SpecialAttackIcons/" + assetId;
}
