/*
 * Checks the volume steps and the language choice of the options screen: what is shown, saved,
 * handed to the sound manager and kept over a restart. Steps run from 0 to 10 and are set in the
 * user data before the screen opens, since its rows are filled from there. Restart tests create a
 * second MenuGame on the first one's folder; the shared instances then belong to the second game.
 * The helpers at the end choose the music or effects row by name and compare its covers or the
 * language buttons' looks.
 */
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class OptionViewTests
{
    /// <summary>
    /// Played instead of the usual button sound when a press can change nothing.
    /// </summary>
    private const string UnavailableSound = "SE/tamsel_se_05";

    /// <summary>
    /// Each row gives the volume row, the step before, the button and the step after. Plus and
    /// Minus move by one, so 5 becomes 6, while Off and Max jump to the ends from anywhere.
    /// </summary>
    public static TheoryData<string, int, string, int> Presses => new()
    {
        { "Bgm", 1, "Minus", 0 },
        { "Bgm", 7, "Off", 0 },
        { "Bgm", 3, "Max", 10 },
        { "Bgm", 9, "Plus", 10 },
        { "Bgm", 5, "Plus", 6 },
        { "Se", 1, "Minus", 0 },
        { "Se", 9, "Plus", 10 },
        { "Se", 4, "Max", 10 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AStepButtonSavesTheNewStepHandsItToTheSoundManagerAndRearmsTheRow(string row, int start, string button, int expected)
    {
        using var game = new MenuGame();
        SetStep(row, start);
        game.Open<OptionView>();

        // Button names are put together from their parts, such as "Bgm" + "Minus" + "Button".
        game.Tap(row + button + "Button");
        game.Settle();

        Assert.Equal(expected, Step(row));
        // The step is a tenth of the sound manager's fixed ratio: step 6 gives 0.6 of it, compared
        // to four decimals.
        Assert.Equal(SoundManager.instance!.FIXED_VOLUME_RATION * expected / 10f, row == "Bgm" ? SoundManager.instance.bgmVolume : SoundManager.instance.seVolume, 4);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(game, row)._volumeText.Text);
        AssertCovers(Row(game, row), expected);

        // The step is in the save file: a restart on the same data folder reads it back.
        using var restarted = new MenuGame(folder: game.Folder);
        // Step now reads the restarted game's user data. That game is disposed first and leaves
        // the folder alone, and the first game then deletes it.
        Assert.Equal(expected, Step(row));
    }

    [Theory]
    [InlineData("Off", 0)]
    [InlineData("Minus", 0)]
    [InlineData("Max", 10)]
    [InlineData("Plus", 10)]
    public void AButtonAtItsEndOnlyPlaysTheUnavailableSound(string button, int step)
    {
        using var game = new MenuGame();
        SetStep("Bgm", step);
        game.Open<OptionView>();
        // Forgets sounds from opening the screen, so the list below holds those of this one tap.
        game.Sounds.Clear();

        game.Tap("Bgm" + button + "Button");
        game.Settle();

        Assert.Equal(new[] { UnavailableSound }, game.Sounds);
        Assert.Equal(step, UserData.instance.bgmVolume);
    }

    /// <summary>
    /// The stored value is brought into range before the button acts: 15 is shown as 10, so Minus
    /// gives 9 and not 14, and -3 counts as 0, so Plus gives 1.
    /// </summary>
    [Theory]
    [InlineData(15, 10, "Minus", 9)]
    [InlineData(-3, 0, "Plus", 1)]
    [InlineData(int.MinValue, 0, "Max", 10)]
    public void AStoredStepOutsideTheRangeIsShownAndChangedAsTheNearestEnd(int stored, int shown, string button, int expected)
    {
        using var game = new MenuGame();
        SetStep("Se", stored);
        var view = game.Open<OptionView>();
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), view._seVolumeController._volumeText.Text);
        AssertCovers(view._seVolumeController, shown);

        game.Tap("Se" + button + "Button");
        game.Settle();

        Assert.Equal(expected, UserData.instance.seVolume);
        Assert.InRange(SoundManager.instance!.seVolume, 0f, SoundManager.instance.FIXED_VOLUME_RATION);
    }

    [Fact]
    public void TheMusicThatPlaysFollowsTheMusicStepAtOnce()
    {
        using var game = new MenuGame();
        game.Open<MenuView>();
        // Gives the menu's music time to become the one in the foreground before its volume is
        // changed.
        game.Host.StepSeconds(1.5);
        game.Tap("OptionButton");
        game.Settle();

        game.Tap("BgmPlusButton");
        game.Settle();

        Assert.Equal("BGM/tamsel_bgm_menue", SoundManager.instance!.foregroundBgmName);
        // A new save starts at step 5, so one Plus makes it 6, and the source already playing must
        // have the new volume.
        Assert.Equal(SoundManager.instance.FIXED_VOLUME_RATION * 0.6f, SoundManager.instance.foregroundSource.Volume, 4);
    }

    [Fact]
    public void ChoosingTheOtherLanguageSwapsTheLooksSwitchesTheTextsAndSurvivesARestart()
    {
        using var game = new MenuGame(locale: LocalizeUtil.Locale.en);
        var view = game.Open<OptionView>();
        Assert.Contains("Options", game.Texts());
        Assert.Contains("Sound effects", game.Texts());
        AssertLooks(view, LocalizeUtil.Locale.en);

        game.Tap("JapaneseButton");
        game.Settle();

        Assert.Equal(LocalizeUtil.Locale.ja, UserData.instance.locale);
        AssertLooks(view, LocalizeUtil.Locale.ja);
        Assert.Contains("オプション", game.Texts());
        Assert.Contains("効果音", game.Texts());
        Assert.DoesNotContain("Sound effects", game.Texts());

        using var restarted = new MenuGame(folder: game.Folder);
        // A game given an existing folder does not set a language itself, so Japanese can only
        // come from the save.
        Assert.Equal(LocalizeUtil.Locale.ja, UserData.instance.locale);
    }

    [Fact]
    public void TheCurrentLanguagesButtonChangesNothing()
    {
        using var game = new MenuGame(locale: LocalizeUtil.Locale.en);
        var view = game.Open<OptionView>();
        game.Sounds.Clear();

        game.Tap("EnglishButton");
        game.Settle();

        Assert.Equal(LocalizeUtil.Locale.en, UserData.instance.locale);
        // The only sound is the one for a refused press, so the tap was received and turned down.
        Assert.Equal(new[] { UnavailableSound }, game.Sounds);
        AssertLooks(view, LocalizeUtil.Locale.en);
    }

    /// <summary>
    /// Any name other than "Bgm" is taken as the effects row, here and in the two helpers below.
    /// </summary>
    private static void SetStep(string row, int step)
    {
        if (row == "Bgm")
        {
            UserData.instance.SetBgmVolume(step);
        }
        else
        {
            UserData.instance.SetSeVolume(step);
        }
    }

    private static int Step(string row) => row == "Bgm" ? UserData.instance.bgmVolume : UserData.instance.seVolume;

    private static OptionView.VolumeController Row(MenuGame game, string row)
    {
        var view = game.Top<OptionView>();
        return row == "Bgm" ? view._bgmVolumeController : view._seVolumeController;
    }

    /// <summary>
    /// A button is covered when its end is reached: Off and Minus at 0, Max and Plus at 10. At
    /// steps 1 to 9 none is covered.
    /// </summary>
    private static void AssertCovers(OptionView.VolumeController row, int step)
    {
        Assert.Equal(step == 0, row._offButton._cover.ActiveSelf);
        Assert.Equal(step == 0, row._minusButton._cover.ActiveSelf);
        Assert.Equal(step == 10, row._maxButton._cover.ActiveSelf);
        Assert.Equal(step == 10, row._plusButton._cover.ActiveSelf);
    }

    private static void AssertLooks(OptionView view, LocalizeUtil.Locale current)
    {
        // Assert.Same accepts two nulls, so a missing active sprite would otherwise go unnoticed.
        Assert.NotNull(view._activeButtonSprite);
        foreach (var entry in view._languageButtons)
        {
            var isCurrent = entry.locale == current;
            Assert.Same(isCurrent ? view._activeButtonSprite : view._inactiveButtonSprite, entry.languageButton.GetComponent<Image>()!.Sprite);
            Assert.Equal(isCurrent ? view._activeTextColor : view._inactiveTextColor, entry.languageButton.GameObject.GetComponentInChildren<Engine.Text.TextLabel>()!.Color);
        }
    }
}
