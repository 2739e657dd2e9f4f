using Engine;
using Engine.Tasks;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Asks for the text language on the first start; only a choice ends it.</summary>
public sealed class SelectLanguagePopup : Component, IViewBase
{
    internal AnimationButton _selectJpButton = null!;
    internal AnimationButton _selectEnButton = null!;

    public bool unloadWhenBackKeyPressed => false;

    public static Task<LocalizeUtil.Locale> Show()
    {
        var source = new TaskCompletionSource<LocalizeUtil.Locale>();
        var param = new Param { onDecided = locale => source.TrySetResult(locale) };
        ViewManager.instance!.StartPopupInternal(typeof(SelectLanguagePopup), typeof(NormalTransition), param,
            () => source.TrySetException(new InvalidOperationException("The language popup could not be shown.")));
        return source.Task;
    }

    public Task OnPreShow(object? parameter)
    {
        var param = (Param)parameter!;
        _selectJpButton.SetupAsPositiveButton(() => Decide(param, LocalizeUtil.Locale.ja));
        _selectEnButton.SetupAsPositiveButton(() => Decide(param, LocalizeUtil.Locale.en));
        return GameTask.NextFrame().AsTask();
    }

    private static void Decide(Param param, LocalizeUtil.Locale locale)
    {
        // The answer first, so the caller has it whether or not the popup has gone yet.
        param.onDecided(locale);
        ViewManager.instance!.ClosePopup();
    }

    public sealed class Param
    {
        public Action<LocalizeUtil.Locale> onDecided = null!;
    }
}
