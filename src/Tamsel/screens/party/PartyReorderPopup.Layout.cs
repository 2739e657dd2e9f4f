using System.Numerics;
using Engine;

namespace Tamsel.View;

public sealed partial class PartyReorderPopup
{
    private const float SLOT_SIZE = 112;
    private const float SLOT_SPACING = 128;

    /// <summary>The six slots in a row across the popup's content area.</summary>
    public static PartyReorderPopup Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PartyReorderPopup), parent);
        var popup = root.GameObject.AddComponent<PartyReorderPopup>();
        var board = UIBuild.Centred("Board", root, new Vector2(790, 170));
        UIBuild.Image(board, "UI/panel_dark");
        for (var i = 0; i < Data.UserPartyData.MAX_PARTY_CHARACTER; i++)
        {
            popup._cells.Add(PartyTopCharacterCell.Build(board, i, SLOT_SIZE, new Vector2((i - 2.5f) * SLOT_SPACING, 0)));
        }

        return popup;
    }
}
