/*
 * Exercises the character collection from grid to detail screen on a stepped scene. OpenCollection
 * grants characters and opens the grid, and the tests then tap icons found by character id. Locked
 * icons lead to a popup naming the awarding stages, while owned ones lead to a detail screen with
 * sliding panels and motion buttons. Slides and motions advance only while the scene is stepped,
 * so the tests step before checking their outcome.
 */
using Engine;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class CollectionTests
{
    private static List<CollectionIcon> Icons(ScreenScene scene) =>
        scene.Manager.GetCurrentView()!.GetComponentsInChildren<CollectionIcon>();

    /// <summary>
    /// Ownership is updated before the view starts, so the grid is built from the final list. The
    /// ids come on top of the characters the entered scene already owns, and the caller disposes
    /// the returned scene.
    /// </summary>
    private static ScreenScene OpenCollection(params int[] extraOwned)
    {
        var scene = ScreenScene.Enter();
        UserData.instance.UpdateOwned(extraOwned.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList());
        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        return scene;
    }

    [Fact]
    public void TheGridShowsEveryCharacterInTableOrderLockedUnlessOwnedAndCountsTheOwned()
    {
        using var scene = OpenCollection(6, 11);
        var icons = Icons(scene);

        Assert.Equal(CharacterData.dataList!.Select(r => r.Id), icons.Select(i => i.data!.Id));
        var owned = new HashSet<int>(UserData.instance.GetCharacterList().Select(c => c.characterId));
        // Two ids passed in plus two owned from the start; the fixed number keeps the lock check
        // below from passing on an empty set.
        Assert.Equal(4, owned.Count);
        Assert.All(icons, icon => Assert.Equal(!owned.Contains(icon.data!.Id), icon._lock.ActiveSelf));
        Assert.All(icons, icon => Assert.NotNull(icon._icon.Sprite));
        Assert.Equal($"4/{CharacterData.dataList!.Count}", ScreenScene.TextOf(scene.Manager.GetCurrentView()!, "OwnedCount"));
    }

    [Theory]
    [InlineData(LocalizeUtil.Locale.en, 16, new[] { 1 })]
    [InlineData(LocalizeUtil.Locale.ja, 16, new[] { 1 })]
    [InlineData(LocalizeUtil.Locale.en, 2, new[] { 11 })]
    public void ALockedIconOpensTheStagesThatAwardItWithAnOkButton(LocalizeUtil.Locale locale, int characterId, int[] stageIds)
    {
        using var scene = OpenCollection();
        // The language is switched before the tap, so the popup is built, and the expected stage
        // names are read, under the same locale.
        UserData.instance.SetLocale(locale);
        scene.Tap(Icons(scene).Single(i => i.data!.Id == characterId));
        scene.Settle();

        var popup = scene.TopPopupContent<CharacterReleaseConditionPopup>();
        Assert.NotNull(popup);
        var expected = string.Join("\n", stageIds.Select(id => StageData.GetDataById(id)!.name));
        Assert.Equal(expected, popup._stages.Text);
        var labels = scene.Manager.GetCurrentPopup()!.GetComponentsInChildren<TextLabel>().Select(l => l.Text);
        Assert.Contains("OK", labels);
        Assert.IsType<CollectionView>(scene.Top<CollectionView>());
    }

    [Fact]
    public void AnOwnedIconOpensItsDetailAndArrowsWrapThroughTheOwnedInSortOrder()
    {
        using var scene = OpenCollection(11, 6);
        var sorted = UserData.instance.GetCharacterList().OrderBy(c => c.character!.SortId).Select(c => c.characterId).ToList();
        // Pins the starting point one before the last, so that the first forward step reaches the
        // last entry and the second one has to wrap.
        Assert.Equal(11, sorted[^2]);
        scene.Tap(Icons(scene).Single(i => i.data!.Id == 11));
        scene.Settle();
        var detail = scene.Top<CollectionDetailView>();
        Assert.Equal(11, detail.currentCharacterId);

        // Forward past the last wraps to the first; backward past the first wraps to the last.
        var seen = new List<int>();
        foreach (var forward in new[] { true, true, false, false, false, false })
        {
            var change = detail.ChangePanel(forward);
            // The slide must end before the next call, because a change asked for during a slide
            // is dropped.
            scene.StepUntil(() => change.IsCompleted);
            seen.Add(detail.currentCharacterId);
        }

        // From [^2]: forward to [^1], forward wraps to [0], backward wraps to [^1], then down
        // through [^2] and [^3] to [^4]. This needs at least four owned characters.
        Assert.Equal([sorted[^1], sorted[0], sorted[^1], sorted[^2], sorted[^3], sorted[^4]], seen);
        // Single also fails if a panel that slid out is still found beside the current one.
        var shown = scene.Manager.GetCurrentView()!.GetComponentsInChildren<CollectionDetailPanel>().Single();
        Assert.Equal(CharacterData.GetDataById(sorted[^4])!.name, shown._name.Text);
    }

    [Fact]
    public void ChangesDuringASlideAreIgnored()
    {
        using var scene = OpenCollection(6, 11);
        scene.Tap(Icons(scene).Single(i => i.data!.Id == 1));
        scene.Settle();
        var detail = scene.Top<CollectionDetailView>();
        var first = detail.ChangePanel(true);
        scene.Step(3);
        Assert.True(detail.isChanging);
        var ignored = detail.ChangePanel(true);
        // The dropped call returns a finished task, so a caller awaiting it is not held up by the
        // running slide.
        Assert.True(ignored.IsCompleted);
        scene.StepUntil(() => first.IsCompleted);

        // Only one step away from character 1; a queued second call would have moved it further.
        Assert.Equal(CollectionDetailView.GetNextCharacterId(1, true), detail.currentCharacterId);
    }

    [Fact]
    public void AMotionDisablesTheButtonsUntilItEndsAndLeavingStopsItQuietly()
    {
        using var scene = OpenCollection();
        var errors = new List<string>();
        var previous = TestLog.Capture((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        try
        {
        scene.Tap(Icons(scene).Single(i => i.data!.Id == 1));
        scene.Settle();
        var panel = scene.Manager.GetCurrentView()!.FindDeep("Panel1")!.GetComponent<CollectionDetailPanel>()!;
        Assert.True(panel.canPerform);

        scene.Tap(panel._motionButton1);
        Assert.False(panel.canPerform);
        scene.StepSeconds(3.2);
        Assert.True(panel.canPerform);

        // An attack demonstration still running when the screen goes is cancelled with it.
        scene.Tap(panel._motionButton2);
        Assert.False(panel.canPerform);
        scene.PressBack();
        scene.Settle();
        // Gives a demonstration that outlived its screen time to run on and log an error, which
        // the empty list below would reveal.
        scene.StepSeconds(4);
        Assert.IsType<CollectionView>(scene.Top<CollectionView>());
        Assert.Empty(errors);
        }
        finally
        {
            // Ends the log capture even when an assertion throws, so later tests do not write into
            // this list.
            previous.Dispose();
        }
    }
}
