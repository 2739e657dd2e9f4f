using Engine;
using Engine.Text;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>The simplest content of the popup frame: one block of text under the title.</summary>
public sealed class MessagePopup : Component, IPopupContent
{
    internal TextLabel _text = null!;

    /// <summary>Shows the message with one "OK" button; the caller continues at once.</summary>
    public static void Show(string title, string text, TextAlignment textAlignment = TextAlignment.MiddleCenter)
    {
        var param = new Param { text = text, alignment = textAlignment };
        PopupBase.Show<MessagePopup>(title, static () => true, "OK", innerParameter: param).Forget();
    }

    /// <summary>Two buttons; answers true for the second. The back key does nothing.</summary>
    public static async Task<bool> Show(string title, string text, string button1Label, string button2Label, TextAlignment textAlignment = TextAlignment.MiddleCenter)
    {
        var answer = new TaskCompletionSource<bool>();
        var param = new Param { text = text, alignment = textAlignment };
        var closed = PopupBase.Show<MessagePopup>(
            title,
            () => answer.TrySetResult(false) || true,
            button1Label,
            onButton2Clicked: () => answer.TrySetResult(true) || true,
            button2Text: button2Label,
            isButton2DecideColor: true,
            unloadWhenBackKeyPressed: false,
            innerParameter: param);
        // A popup that could not open answers the first button.
        _ = closed.ContinueWith(_ => answer.TrySetResult(false), TaskContinuationOptions.ExecuteSynchronously);
        return await answer.Task;
    }

    public Task OnCreate(object? parameter)
    {
        var param = (Param)parameter!;
        _text.Text = param.text;
        _text.Alignment = param.alignment;
        return Task.CompletedTask;
    }

    public Task OnShow() => Task.CompletedTask;

    public sealed class Param
    {
        public string text = string.Empty;
        public TextAlignment alignment;
    }
}
