/*
 * Shows the credits by having the scroll load its text and then set its rows, all before the
 * screen appears. Build assigns the header and the scroll, so OnPreShow relies on a view made
 * there.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The credits list, one row per line of its text.</summary>
public sealed partial class CreditView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal CreditScroll _scroll = null!;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("credit_title"), HeaderTitle.Font.RODIN, false, null);
        // Awaited so that the rows are set only once the text has loaded.
        await _scroll.LoadTextFile();
        _scroll.SetDataList(null);
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();
}
