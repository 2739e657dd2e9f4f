namespace Tamsel.View;

/// <summary>One item of the power-up subject list: a character or special attack id and what its cell asks of the list.</summary>
public sealed class SubjectListData
{
    public int dataId;
    public Func<bool> isSelected = static () => false;
    public float parentWidth;
    public Action onCellClicked = static () => { };
    public Func<CharacterIcon.Mode> GetInformationType = static () => CharacterIcon.Mode.Level;
}
