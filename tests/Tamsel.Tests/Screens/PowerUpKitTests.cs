/*
 * Checks the parts the power-up screens share: the subject list with its arrows and marks, the
 * level stepper, and the menu around them. Each test brings up a game through PowerUpRoad,
 * prepares coins, levels or owned characters in the save, and then opens a screen, since the
 * screen is built from the save. Widgets are reached through the view's fields, while input mostly
 * goes through real taps followed by stepped frames.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>The power-up menu, the subject list's paging and marks, and the level stepper, on the real layouts.</summary>
public sealed class PowerUpKitTests
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public async Task OnlyAListLongerThanOnePageShowsArrowsDragsAndPagesWithoutRunningPastTheEnd(int owned, bool pages)
    {
        using var road = await PowerUpRoad.StartAsync();
        // Characters 1 and 21 are already owned at the start, so they are left out and two fewer
        // are added: 7 more make 9, 8 more make 10.
        var rewards = CharacterData.dataList!.Select(c => c.Id).Where(id => id is not 1 and not 21).Take(owned - 2)
            .Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList();
        PowerUpRoad.Save.UpdateOwned(rewards);
        var list = road.Open<PowerUpCharacterView>()._powerUpSubjectList;

        Assert.Equal(pages, list._arrows.GameObject.ActiveSelf);
        Assert.Equal(pages, list._scroller.Draggable);
        Assert.Equal(owned, list._scroller.TotalCount);
        if (!pages)
        {
            // The row is centred: the middle cell stands at the list's centre.
            var middle = list.Cells.OfType<SubjectListCell>().Single(c => c.IsVisible && c.Index == owned / 2);
            Assert.Equal(0, middle.Transform.LocalPosition.X, 1);
            return;
        }

        road.Tap("RightArrow");
        road.Host.Step(30);
        // The position counts cells, and the last page begins at the total minus one page. With 10
        // subjects and nine to a page the arrow stops at 1 instead of jumping a whole page to 9.
        Assert.Equal(owned - PowerUpSubjectList.NUM_OF_ITEM_PER_VIEW, list._scroller.Position, 3);
        road.Tap("LeftArrow");
        road.Host.Step(30);
        Assert.Equal(0, list._scroller.Position, 3);
    }

    [Fact]
    public async Task CellsMarkWhatCanBePoweredUpNowButNeverTheSelectedOneAndGreyTheMaximum()
    {
        using var road = await PowerUpRoad.StartAsync();
        // The coins cover exactly the first level-up of character 1, so a missing dot on its cell
        // comes from being selected, not from a lack of money.
        PowerUpRoad.SetCoins(CharacterPowerUpCostData.GetDataByLevelToNeedCoin(1));
        // The number of rows in the cost table is the highest character level, so character 21 has
        // nothing left to buy.
        PowerUpRoad.Save.GetUserCharacterByCharacterId(21)!.SetLevel(CharacterPowerUpCostData.dataList!.Count);
        var list = road.Open<PowerUpCharacterView>()._powerUpSubjectList;
        road.Host.Step(5);

        var cells = list.Cells.OfType<SubjectListCell>().Where(c => c.IsVisible).ToDictionary(c => c.itemData!.dataId);
        Assert.True(cells[1]._selectedFrame.ActiveSelf);
        Assert.False(cells[1]._notificationDot.ActiveSelf);
        Assert.False(cells[21]._notificationDot.ActiveSelf);
        // Find returns active objects alone, so a cover that exists but is hidden counts as
        // absent.
        Assert.True(road.Find("GrayOutCoverOnlyIcon", cells[21].GameObject) is not null);
        Assert.Null(road.Find("GrayOutCoverOnlyIcon", cells[1].GameObject));
    }

    [Fact]
    public async Task AModeTheListDoesNotKnowIsRefused()
    {
        using var road = await PowerUpRoad.StartAsync();
        var list = road.Open<PowerUpCharacterView>()._powerUpSubjectList;
        // The cast yields a value outside the enum. The comparison covers the beginning of the
        // message because ArgumentException appends the parameter name when it has one.
        var error = Assert.Throws<ArgumentException>(() => list.Setup((PowerUpSubjectList.Mode)7, 1, null));
        Assert.StartsWith("Mode:7には未対応です", error.Message, StringComparison.Ordinal);
    }

    // current level, maximum: the first target, and whether the up button moves it.
    [Theory]
    [InlineData(1, 20, 2, true)]
    [InlineData(19, 20, 20, false)]
    [InlineData(20, 20, 20, false)]
    public async Task TheStepperStartsOneAboveTheLevelAndStaysWithinTheMaximum(int current, int max, int first, bool upMoves)
    {
        using var road = await PowerUpRoad.StartAsync();
        road.Open<PowerUpCharacterView>();
        var stepper = PowerUpLayout.Stepper(road.Manager.GetCurrentView()!.Transform, System.Numerics.Vector2.Zero);
        var reported = new List<int>();

        stepper.Setup(current, max, reported.Add);
        // Setup reports the first target through the callback at once, before any button is
        // pressed, so listeners need no separate initial value.
        Assert.Equal(new[] { first }, reported);
        Assert.Equal(first.ToString(), stepper._toValue.Text);
        Assert.Equal(current.ToString(), stepper._fromValue.Text);

        Press(road, stepper._upButton);
        // From level 1 of 20 the target goes 2, 3, and two presses down give 2 and 2 again, as it
        // may not sink to the current level. From 19 of 20 it stays at 20 throughout.
        Assert.Equal(upMoves ? first + 1 : first, stepper.currentLevel);
        Press(road, stepper._downButton);
        Press(road, stepper._downButton);
        Assert.Equal(first, stepper.currentLevel);
        // At the maximum, current plus one would be 21, so the lower bound is capped to 20 as
        // well.
        Assert.All(reported, level => Assert.InRange(level, Math.Min(current + 1, max), max));
    }

    [Fact]
    public async Task TheMenuShowsItsTipsOnceAndOnReturnTheCoinsLeftAndTheFortsNewSize()
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(5000);
        road.Open<PowerUpMenuView>();
        Assert.True(road.StepUntil(() => road.Find("TipsPopup") is not null));
        road.PressBack();
        Assert.True(road.StepUntil(() => road.Manager.popupCount == 0 && road.Manager.isIdle));
        Assert.True(PowerUpRoad.Save.HasReadTips(UserData.TipsType.PowerUp));
        // The menu stays loaded under the screens opened next, so this same instance can be
        // checked again after the return.
        var menu = road.Manager.GetCurrentView()!.GetComponent<PowerUpMenuView>()!;
        Assert.True(menu._homeBackground._fort1.ActiveSelf);

        // Fort health from 1 to 4 changes the fort's picture size.
        road.Tap("CampButton");
        road.Settle();
        road.Tap("FortHp");
        road.OpenConfirmation<PowerUpFortConfirmPopup>();
        // The confirmation starts at level 2, one above the current level, and two steps up reach
        // 4.
        for (var i = 0; i < 2; i++)
        {
            road.Tap("UpButton", road.Manager.GetCurrentPopup());
        }

        road.TapPopupButton(2);
        Assert.True(road.StepUntil(() => road.Manager.popupCount == 0 && road.Manager.isIdle && road.Manager.GetCurrentView()!.GetComponent<PowerUpFortView>()!.unloadWhenBackKeyPressed));
        Assert.Equal(4, PowerUpRoad.Save.point.fortHp);
        road.PressBack();
        Assert.True(road.StepUntil(() => road.Manager.viewCount == 1 && road.Manager.isIdle));

        // The price is the sum over the levels from 1 to 4, and the header must show the new
        // balance although the menu was open before the payment.
        var left = 5000 - PowerUpPointData.GetCostByTypeAndLevel(PowerUpPointData.PointParameter.FortHp, 1, 4);
        Assert.Equal(left.ToString(), road.Find("HeaderCoin")!.GetComponentInChildren<Engine.Text.TextLabel>()!.Text);
        Assert.False(menu._homeBackground._fort1.ActiveSelf);
        Assert.True(menu._homeBackground._fort2.ActiveSelf);
        Assert.Null(road.Find("TipsPopup"));
    }

    /// <summary>
    /// Lets a few frames pass so that a press right after another one is accepted, and searches
    /// within the button's own object so that no namesake elsewhere is tapped.
    /// </summary>
    private static void Press(PowerUpRoad road, AnimationButton button)
    {
        road.Host.Step(5);
        road.Tap(button.GameObject.Name, button.GameObject);
    }
}
