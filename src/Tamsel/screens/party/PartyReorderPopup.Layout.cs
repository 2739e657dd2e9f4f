/*
 * Creates the popup's content: a board with the row of character cells, and a hint line below it.
 * The cells stay blank here and are filled by the popup's OnCreate.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Tamsel.Localize;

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
        var board = UIBuild.Centred("Board", root, new Vector2(790, 170), new Vector2(0, 30));
        UIBuild.Image(board, "UI/panel_dark");
        for (var i = 0; i < Data.UserPartyData.MAX_PARTY_CHARACTER; i++)
        {
            // Cells are added in slot order, because the popup uses a cell's position in the list
            // as its party index. X runs from -320 to 320 in steps of 128, centred on the board.
            popup._cells.Add(PartyTopCharacterCell.Build(board, i, SLOT_SIZE, new Vector2((i - 2.5f) * SLOT_SPACING, 0)));
        }

        var hint = UIBuild.Place(UIBuild.Rect("Hint", root), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(760, 50));
        var label = UIBuild.FittedText(hint, LocalizeUtil.GetLocalizedString("party_reorder_hint"), FontRole.Body, 28, 16, UIBuild.Ink);
        label.GameObject.AddComponent<LocalizedText>().Configure("party_reorder_hint");
        return popup;
    }
}
