/*
 * Checks which text, size, picture and object the game shows for a stored language, and what it
 * falls back to. The tests set the language through UserData and read the result from LocalizeUtil
 * or from components on a small view. Where a view is reloaded or the player is asked for a
 * language, a stub is put in LocalizeUtil.screens; that field is static, so those tests clear it
 * in a finally block.
 */
using Engine;
using Engine.Graphics;
using Engine.Text;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Tests.Data;
using static Tamsel.Localize.LocalizeUtil;

namespace Tamsel.Tests.Foundation;

public sealed class LocalizationTests
{
    /// <summary>
    /// Stands in for the game's screens: offers the given view, has no popup, and answers the
    /// language question at once with English while counting how often it was asked.
    /// </summary>
    private sealed class Screens : ILocalizeScreens
    {
        public GameObject? View { get; set; }

        public int Asked { get; private set; }

        public GameObject? GetCurrentViewObject() => View;

        public GameObject? GetCurrentPopupObject() => null;

        public Task<Locale> ShowSelectLanguagePopup()
        {
            Asked++;
            return Task.FromResult(Locale.en);
        }
    }

    /// <summary>
    /// With no language decided the Japanese text is used, so the first two rows expect the same
    /// word.
    /// </summary>
    [Theory]
    [InlineData(Locale.notDecided, "閉じる")]
    [InlineData(Locale.ja, "閉じる")]
    [InlineData(Locale.en, "Close")]
    public async Task TextsFollowTheLanguageAndMissingOnesShowTheirKey(Locale locale, string close)
    {
        using var scope = await GameScope.EnterAsync();
        UserData.instance.SetLocale(locale);

        Assert.Equal(close, buttonClose);
        Assert.Equal(close, GetLocalizedString(166));
        // A missing entry gives a visible marker with the key or id in it, not an exception or a
        // blank.
        Assert.Equal("未翻訳key: no_such_key", GetLocalizedString("no_such_key"));
        Assert.Equal("未翻訳id: 987654", GetLocalizedString(987654));
    }

    /// <summary>
    /// The entry for the exact language wins wherever it stands in the list, then the Japanese one,
    /// then 0. In the fourth row notDecided has an entry of its own, so 28 beats the Japanese 30;
    /// an empty or null list gives 0.
    /// </summary>
    public static TheoryData<Locale, SizeByLanguage[]?, int> Sizes => new()
    {
        { Locale.en, new SizeByLanguage[] { new(Locale.ja, 30), new(Locale.en, 24) }, 24 },
        { Locale.ja, new SizeByLanguage[] { new(Locale.en, 24), new(Locale.ja, 30) }, 30 },
        { Locale.notDecided, new SizeByLanguage[] { new(Locale.en, 24), new(Locale.ja, 30) }, 30 },
        { Locale.notDecided, new SizeByLanguage[] { new(Locale.ja, 30), new(Locale.notDecided, 28) }, 28 },
        { Locale.en, new SizeByLanguage[] { new(Locale.ja, 30) }, 30 },
        { Locale.ja, Array.Empty<SizeByLanguage>(), 0 },
        { Locale.ja, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public async Task FontSizesFollowTheLanguageThenJapanese(Locale locale, SizeByLanguage[]? sizes, int expected)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        UserData.instance.SetLocale(locale);
        Assert.Equal(expected, GetLocalizedSize(sizes));
    }

    [Fact]
    public async Task AFailedSaveOfTheChosenLanguageDoesNotStopTheSplash()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);

        // A file where the save folder should be makes every save fail.
        File.WriteAllText(scope.SaveFolder, "in the way");
        var engine = new TestEngine();
        var view = new GameObject("View");
        var english = new GameObject("English", view.Transform);
        var japanese = new GameObject("Japanese", view.Transform);
        view.AddComponent<LocalizedObject>().SetObjects(new LocalizedObject.ObjectByLanguage[] { new(Locale.ja, japanese), new(Locale.en, english) });
        // No language is stored yet, so the object for Japanese is the one showing.
        Assert.False(english.ActiveSelf);
        var screens = new Screens { View = view };
        LocalizeUtil.screens = screens;
        try
        {
            var ask = ShowSelectLanguagePopupIfNeeded();
            engine.StepUntil(() => ask.IsCompleted, 120);

            Assert.True(ask.IsCompletedSuccessfully, ask.Exception?.ToString());
            // The choice holds in memory although it could not be written, and the view has
            // already switched to it.
            Assert.Equal(Locale.en, GetCurrentLocale());
            Assert.True(english.ActiveSelf);
            Assert.False(japanese.ActiveSelf);

            // Asked once: with a language stored there is no second question.
            var again = ShowSelectLanguagePopupIfNeeded();
            // Complete without a single engine step, since no popup had to be shown.
            Assert.True(again.IsCompletedSuccessfully);
            Assert.Equal(1, screens.Asked);
        }
        finally
        {
            LocalizeUtil.screens = null;
        }
    }

    [Fact]
    public async Task ALocalizedPictureIsAskedForUnderTheLanguageSuffix()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var engine = new TestEngine();
        TestAssets.Install(engine).Picture("TipsImages/tips_1_en");
        new GameObject("AssetManager").AddComponent<AssetManager>();
        var holder = new GameObject("Tips");

        // The suffix is fixed when the call is made: this request stays with "_notDecided" even
        // though the language changes before it finishes.
        var undecided = GetLocalizedSprite("TipsImages/tips_1", holder);
        UserData.instance.SetLocale(Locale.en);
        var english = GetLocalizedSprite("TipsImages/tips_1", holder);
        engine.StepUntil(() => undecided.IsCompleted && english.IsCompleted);

        // Only the English file exists: the first ask went to "_notDecided", the second to "_en".
        Assert.Null(TestEngine.Done(undecided));
        Assert.NotNull(TestEngine.Done(english));
        // The loaded picture is tied to a holder object placed under the given one and named after
        // the suffixed address.
        Assert.NotNull(holder.FindDeep("TipsImages/tips_1_en_000000_holder"));
    }

    [Fact]
    public async Task ALocalizedTextFollowsTheLanguageOnReloadAndKeepsWhatHasNoEntry()
    {
        using var scope = await GameScope.EnterAsync();
        var engine = new TestEngine();
        var view = new GameObject("View");
        var close = new GameObject("Close", view.Transform).AddComponent<TextLabel>();
        close.CharacterSpacing = 3;
        // The label's own spacing is 3; the value 1 is meant for Japanese alone, which makes the
        // two easy to tell apart.
        close.GameObject.AddComponent<LocalizedText>().Configure("common_button_close", [new LocalizedText.SpacingByLanguage(Locale.ja, 1)]);
        var blank = new GameObject("Blank", view.Transform).AddComponent<TextLabel>();
        blank.Text = "layout";
        // A key of blanks counts as no key, so the text set in the layout stays.
        blank.GameObject.AddComponent<LocalizedText>().Configure("  ");
        var hidden = new GameObject("Hidden", view.Transform).AddComponent<TextLabel>();
        hidden.GameObject.AddComponent<LocalizedText>().Configure("common_button_close");
        // Switched off after it has taken its Japanese text, so the later reload finds it
        // inactive.
        hidden.GameObject.SetActive(false);

        // Before a language is chosen the Japanese text shows; the spacing of "ja" does not apply.
        Assert.Equal("閉じる", close.Text);
        Assert.Equal(3, close.CharacterSpacing);

        LocalizeUtil.screens = new Screens { View = view };
        try
        {
            UserData.instance.SetLocale(Locale.en);
            ReloadViewAndPopup();
            Assert.Equal("Close", close.Text);
            Assert.Equal("layout", blank.Text);
            // The reload passes over inactive objects, so this label keeps its old text until it
            // is switched on, when it catches up by itself.
            Assert.Equal("閉じる", hidden.Text);

            hidden.GameObject.SetActive(true);
            Assert.Equal("Close", hidden.Text);

            UserData.instance.SetLocale(Locale.ja);
            ReloadViewAndPopup();
            // Now Japanese is really stored and its spacing applies; earlier the Japanese text was
            // a mere fallback and the spacing stayed at 3.
            Assert.Equal(1, close.CharacterSpacing);
        }
        finally
        {
            LocalizeUtil.screens = null;
        }
    }
}
