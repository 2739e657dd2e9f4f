/*
 * Walks the all-clear screen through its timed sequence: jingle, back button, fade, menu music.
 * Time moves only through the scene's steps, so the waits add up from the screen's arrival and
 * their order matters.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class AllClearViewTests
{
    [Fact]
    public void TheJingleTheBackButtonAndTheMenuMusicComeInTurnAndBackWaitsForTheButton()
    {
        using var scene = ScreenScene.Enter();
        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        UserData.instance.GenerateAllClearId();
        AllClearView.Show();
        scene.StepUntil(() => scene.Manager.GetCurrentView()?.GetComponent<AllClearView>() is not null && scene.Manager.isIdle);
        var view = scene.Top<AllClearView>();
        Assert.Equal(UserData.instance.allClearId, view._id.Text);
        Assert.Matches("^[0-9a-f]{32}$", view._id.Text);

        // Times from the screen's arrival; the step above already used a frame or two of the first wait.
        scene.StepSeconds(0.25);
        Assert.Equal("JINGLE/tamsel_jingle_win", scene.Sound.foregroundBgmName);
        Assert.False(view._footerBack.ActiveSelf);
        // Back is pressed while the footer button is still hidden, and the view must stay on top.
        scene.PressBack();
        scene.Settle();
        Assert.Same(view, scene.Top<AllClearView>());

        scene.StepSeconds(2.0);
        Assert.True(view._footerBack.ActiveSelf);
        Assert.Equal("JINGLE/tamsel_jingle_win", scene.Sound.foregroundBgmName);
        // About 2.8 s in total (0.25 + 2.0 + 0.55), when the jingle is fading; 1.1 s later the
        // menu music has replaced it.
        scene.StepSeconds(0.55);
        Assert.True(scene.Sound.isBgmFading);
        scene.StepSeconds(1.1);
        Assert.Equal("BGM/tamsel_bgm_menue", scene.Sound.foregroundBgmName);

        scene.PressBack();
        scene.Settle();
        Assert.IsType<CollectionView>(scene.Top<CollectionView>());
    }
}
