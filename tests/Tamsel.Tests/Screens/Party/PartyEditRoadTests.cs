using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Party;

[Collection(ProcessLogCollection.Name)]
public sealed class PartyEditRoadTests
{
    [Fact]
    public void PartySelectionOpensTheEditorAndShowsThePartyEditedThereOnReturn()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Battle, UserData.TipsType.PartyEdit);
        UserData.instance.UpdateOwned([ItemData.GetItemData(ItemData.Category.Character, 6)]);
        UserData.instance.point.SetCharacterSlot(5);
        game.Open<PartySelectView>(new PartySelectView.Param { stageId = 1 });

        game.Tap("EditButton");
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.GetComponent<PartyEditView>() is not null && game.Manager.isIdle), string.Join("\n", game.logs));
        game.Settle();
        var edit = game.Manager.GetCurrentView()!.GetComponent<PartyEditView>()!;
        game.Tap(edit._arrows._rightArrow.GameObject);
        game.Host.StepSeconds(0.6);
        Assert.Equal("02", edit._text.Text);
        game.Tap(edit._panel._charactersCells[2].GameObject);
        var cell = edit._characterScroll.GameObject.GetComponentsInChildren<PartyCharacterCell>().Single(c => c.param!.data.characterId == 6);
        game.Tap(cell.GameObject);
        game.Host.StepSeconds(0.4);

        game.PressBack();
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.GetComponent<PartySelectView>() is not null && game.Manager.isIdle), string.Join("\n", game.logs));
        game.Settle();
        Assert.Equal(1, UserData.instance.SelectedParty);
        Assert.Equal([1, 21, 6, 0, 0, 0], UserData.instance.GetSelectedParty()!.characterIds);
        Assert.Equal("02", game.Host.Find("PartyNumber")!.GetComponent<TextLabel>()!.Text);
    }
}
