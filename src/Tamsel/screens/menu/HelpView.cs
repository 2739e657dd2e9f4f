/*
 * Offers one button per help category and opens HelpInnerView with the chosen one. Build must have
 * filled the button fields before OnPreShow runs, since it pairs each of them with a category
 * through Wire.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The help index: one button per help category, each opening that category's page.</summary>
public sealed partial class HelpView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal AnimationButton _battleButton = null!;
    internal AnimationButton _homeButton = null!;
    internal AnimationButton _stageButton = null!;
    internal AnimationButton _partyButton = null!;
    internal AnimationButton _powerUpButton = null!;
    internal AnimationButton _menuButton = null!;
    internal AnimationButton _abilityButton = null!;

    public bool unloadWhenBackKeyPressed => true;

    /// <summary>
    /// Nothing here has to be awaited, so the method isn't async and returns a finished task.
    /// </summary>
    public Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("help_title"), HeaderTitle.Font.RODIN, false, null);
        Wire(_battleButton, HelpData.Category.Battle);
        Wire(_homeButton, HelpData.Category.Home);
        Wire(_stageButton, HelpData.Category.Stage);
        Wire(_partyButton, HelpData.Category.Party);
        Wire(_powerUpButton, HelpData.Category.PowerUp);
        Wire(_menuButton, HelpData.Category.Menu);
        Wire(_abilityButton, HelpData.Category.Ability);
        return Task.CompletedTask;
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    /// <summary>
    /// The lambda captures the category and hands it over as the view parameter, which
    /// HelpInnerView casts back to the same type; change both together. The view manager is looked
    /// up at the tap, so it has to exist then, not during wiring.
    /// </summary>
    private static void Wire(AnimationButton button, HelpData.Category category)
        => button.SetupAsPositiveButton(() => ViewManager.instance!.StartView<HelpInnerView>(category));
}
