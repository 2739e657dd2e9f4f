using Engine;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The first screen of every run: three logos, the language question on the first start, then the title.</summary>
public sealed class SplashView : Component, IViewBase
{
    internal GameObject _logoCanvasGroup = null!;
    internal GameObject _VKOLogo = null!;
    internal GameObject _PelmoricLogo = null!;
    internal GameObject _ZORLogo = null!;
    private CancellationTokenSource? _logoAnimationSequence;

    public bool unloadWhenBackKeyPressed => false;

    internal int logoIndex { get; private set; } = -1;

    public Task OnPreShow(object? parameter)
    {
        CoverVisuals.FadeAlpha(_logoCanvasGroup, 0f, 0f, CancellationToken.None).Forget();
        return ViewTasks.NextFrame();
    }

    public Task OnPostShow()
    {
        StartLogoAnimation().Forget();
        return ViewTasks.NextFrame();
    }

    /// <summary>The full-screen tap area's click: the logo on screen ends at once.</summary>
    internal void OnShieldClicked() => _logoAnimationSequence?.Cancel();

    public async Task StartLogoAnimation()
    {
        var logos = new[] { _VKOLogo, _PelmoricLogo, _ZORLogo };
        for (var i = 0; i < logos.Length; i++)
        {
            logoIndex = i;
            for (var j = 0; j < logos.Length; j++)
            {
                logos[j].SetActive(i == j);
            }

            using var sequence = new CancellationTokenSource();
            _logoAnimationSequence = sequence;
            try
            {
                await CoverVisuals.FadeAlpha(_logoCanvasGroup, 1f, 0.5f, sequence.Token);
                await ViewTasks.Delay(1000, sequence.Token);
                await CoverVisuals.FadeAlpha(_logoCanvasGroup, 0f, 0.5f, sequence.Token);
                await ViewTasks.Delay(200, sequence.Token);
            }
            catch (OperationCanceledException)
            {
                // A tap jumps the sequence to its end state.
                await CoverVisuals.FadeAlpha(_logoCanvasGroup, 0f, 0f, CancellationToken.None);
            }
            finally
            {
                _logoAnimationSequence = null;
            }
        }

        logoIndex = logos.Length;
        await LocalizeUtil.ShowSelectLanguagePopupIfNeeded();
        ShowNextView();
    }

    public void ShowNextView() => ViewManager.instance!.StartView<TitleView, FadeTransition>();
}
