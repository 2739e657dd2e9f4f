/*
 * Gives the DebugDataCell base its storage and title for a master table: the base reads and writes
 * the two fields through Entry and Clicked, and asks TitleOf for the text.
 */
namespace Tamsel.Data.Debug;

/// <summary>One listed master table: its name on a background tinted when selected.</summary>
public sealed class MasterDataCell : DebugDataCell<MasterDataCell.CellParam>
{
    public sealed class CellParam
    {
        /// <summary>
        /// Readonly, so a listed entry keeps the name and JSON it was built with.
        /// </summary>
        public readonly string dataname;
        public readonly string json;

        public CellParam(string dataname, string json)
        {
            this.dataname = dataname;
            this.json = json;
        }
    }

    private CellParam? _data;
    private Action<CellParam>? _onClicked;

    protected override CellParam? Entry
    {
        get => _data;
        set => _data = value;
    }

    protected override Action<CellParam>? Clicked
    {
        get => _onClicked;
        set => _onClicked = value;
    }

    protected override string TitleOf(CellParam entry) => entry.dataname;
}
