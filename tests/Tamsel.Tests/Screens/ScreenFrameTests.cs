/*
 * Measures the corners of the header on HomeView and of the back button on StageSelectView, then
 * opens the screen under test and compares its own corners with those. The theory runs once per
 * name in Screens, and Open turns that name into the typed call RoadGame needs. Both references
 * are taken in the same run as the comparison, so no coordinates are written down here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>The header and the back button stand in the same place on every screen that has them.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class ScreenFrameTests
{
    /// <summary>
    /// A name added here also needs a case in Open, or its run ends in ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        nameof(HomeView), nameof(StageSelectView), nameof(PartySelectView), nameof(PartyEditView), nameof(HomeSettingsView),
        nameof(CollectionView), nameof(MenuView), nameof(OptionView), nameof(HelpView), nameof(InformationView),
        nameof(CreditView), nameof(CopyrightView),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheHeaderAndTheBackButtonSitWhereTheyDoOnTheHomeAndStageScreens(string screen)
    {
        // Every tips type is marked read, so no first-visit popup opens while the screens are
        // being measured.
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, Enum.GetValues<UserData.TipsType>());
        game.Open<HomeView>();
        var header = CornersOf<HeaderTitle>(game);
        game.Open<StageSelectView>();
        var back = CornersOf<FooterBack>(game);

        Open(game, screen);

        Assert.Equal(header, CornersOf<HeaderTitle>(game));
        // CornersOf throws unless the view holds exactly one FooterBack, so the home screen is
        // checked for its header only.
        if (screen != nameof(HomeView))
        {
            Assert.Equal(back, CornersOf<FooterBack>(game));
        }
    }

    private static void Open(RoadGame game, string screen)
    {
        switch (screen)
        {
            case nameof(HomeView): game.Open<HomeView>(); break;
            case nameof(StageSelectView): game.Open<StageSelectView>(); break;
            case nameof(PartySelectView): game.Open<PartySelectView>(new PartySelectView.Param { stageId = 1 }); break;
            case nameof(PartyEditView): game.Open<PartyEditView>(); break;
            case nameof(HomeSettingsView): game.Open<HomeSettingsView>(); break;
            case nameof(CollectionView): game.Open<CollectionView>(); break;
            case nameof(MenuView): game.Open<MenuView>(); break;
            case nameof(OptionView): game.Open<OptionView>(); break;
            case nameof(HelpView): game.Open<HelpView>(); break;
            case nameof(InformationView): game.Open<InformationView>(); break;
            case nameof(CreditView): game.Open<CreditView>(); break;
            case nameof(CopyrightView): game.Open<CopyrightView>(); break;
            default: throw new ArgumentOutOfRangeException(nameof(screen), screen, null);
        }
    }

    // Rounded, so a sub-pixel difference from the scaler does not count as a move.
    private static Vector2[] CornersOf<T>(RoadGame game)
        where T : Component
    {
        var view = game.Manager.GetCurrentView()!;
        var widget = view.GetComponentsInChildren<T>().Single();
        // Corners at 639.8 and 640.2 both become 640, and the arrays are then compared element by
        // element.
        return ((RectTransform)widget.Transform).GetWorldCorners()
            .Select(c => new Vector2(MathF.Round(c.X), MathF.Round(c.Y)))
            .ToArray();
    }
}
