/*
 * Opens popups through PopupBase.Show and MessagePopup.Show over a ViewA that is already up, and
 * checks their buttons, the back key and the tasks the openers return. Each test files a request,
 * settles the scene so that the popup exists, then fetches the frame and acts on it through Click
 * or PressBack. The returned task is the measure of closing: it stays incomplete for as long as
 * the popup is open.
 */
using Engine;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class PopupBaseTests
{
    private static ViewScene Scene()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        return scene;
    }

    private static PopupBase Frame(ViewScene scene) => scene.Top<PopupBase>(popup: true);

    [Fact]
    public void OnlyButtonsWithACallbackShowAndAFalseAnswerKeepsThePopupOpen()
    {
        var scene = Scene();
        var clicks = 0;
        // The callback answers false on the first click (1 > 1) and true on the second (2 > 1), so
        // one popup shows both outcomes.
        var task = PopupBase.Show<MessagePopup>("t", () => ++clicks > 1, "retry", innerParameter: new MessagePopup.Param { text = "m" });
        scene.Settle();
        var frame = Frame(scene);
        Assert.Equal(new[] { true, false, false }, frame._buttons.Select(b => b.button.GameObject.ActiveSelf));
        Assert.Equal("retry", frame._buttons[0].label.Text);

        Click(scene, frame._buttons[0].button);
        Assert.False(task.IsCompleted);
        Click(scene, frame._buttons[0].button);

        Assert.True(task.IsCompleted);
        Assert.Equal(0, scene.Manager._translucentCoverCounter);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBackKeyRunsItsActionAndClosesOnlyWhenAllowed(bool unloadWhenBackKeyPressed, bool closes)
    {
        var scene = Scene();
        var actions = 0;
        // Neither button argument is given, so the container that holds the buttons is expected to
        // be hidden as a whole.
        var task = PopupBase.Show<MessagePopup>("t", null, null, unloadWhenBackKeyPressed: unloadWhenBackKeyPressed,
            innerParameter: new MessagePopup.Param(), onBackKeyPressed: () => actions++);
        scene.Settle();
        Assert.False(Frame(scene)._buttonContainer.ActiveSelf);

        scene.PressBack();
        scene.Settle();

        Assert.Equal(1, actions);
        Assert.Equal(closes, task.IsCompleted);
        Assert.Equal(closes ? 0 : 1, scene.Manager.popupCount);
    }

    [Fact]
    public async Task TheTwoButtonMessageAnswersBySlotAndASecondOpenWhilePendingIsDropped()
    {
        var scene = Scene();
        var answer = MessagePopup.Show("t", "text", "no", "yes");
        // No frame has run since the first request, so that one is still pending and this one is
        // dropped.
        MessagePopup.Show("dropped", "x");
        scene.Settle();
        Assert.Equal(1, scene.Manager.popupCount);
        var frame = Frame(scene);
        Assert.Equal("text", ((MessagePopup)frame.popupContent!)._text.Text);
        Assert.NotNull(frame._decideButtonSprite);
        Assert.Same(frame._normalButtonSprite, frame._buttons[0].image.Sprite);
        Assert.Same(frame._decideButtonSprite, frame._buttons[1].image.Sprite);
        Assert.Equal(frame._decideButtonLabelColor, frame._buttons[1].label.Color);

        // Slot 1 carries "yes", the slot whose answer is true.
        Click(scene, frame._buttons[1].button);

        Assert.True(answer.IsCompleted);
        Assert.True(await answer);
    }

    private static void Click(ViewScene scene, AnimationButton button)
    {
        // Settles the scene and runs three more frames after the press, so callers can assert on
        // the outcome without stepping.
        button.Click();
        scene.Settle();
        scene.Step(3);
    }
}
