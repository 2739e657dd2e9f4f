/*
 * Shows the help category that HelpView passes as the start parameter. OnPreShow sets the header,
 * waits until the scroll has measured and loaded its rows, and then runs the check for lists too
 * short to scroll.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>A help page: the titles, texts and pictures of one help category in a scrolling list.</summary>
public sealed partial class HelpInnerView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HelpInnerScroll _scroll = null!;
    internal UnscrollableOnFew _unscrollIfFew = null!;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("help_title"), HeaderTitle.Font.RODIN, false, null);
        // The parameter must be a boxed HelpData.Category; null or another type throws here. With
        // no click callback, tapping a line does nothing.
        await _scroll.SetDataList((HelpData.Category)parameter!, null);
        _unscrollIfFew.UnscrollIfFew();
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();
}
