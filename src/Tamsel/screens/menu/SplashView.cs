using Engine;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The first screen of every run: three logos, the language question on the first start, then the title.</summary>
public sealed class SplashView : Component, IViewBase
{
    internal CanvasGroup _logoCanvasGroup = null!;
    internal GameObject _VKOLogo = null!;
    internal GameObject _PelmoricLogo = null!;
    internal GameObject _ZORLogo = null!;
    internal Button _transparentShield = null!;
    private Sequence? _logoAnimationSequence;

    public bool unloadWhenBackKeyPressed => false;

    internal int logoIndex { get; private set; } = -1;

    public Task OnPreShow(object? parameter)
    {
        _logoCanvasGroup.Alpha = 0f;
        _transparentShield.OnClick.AddListener(OnShieldClicked);
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow()
    {
        RunLogos().Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    /// <summary>The full-screen tap area's click: the logo on screen jumps to its end.</summary>
    internal void OnShieldClicked()
    {
        if (_logoAnimationSequence is { IsActive: true } sequence)
        {
            sequence.Complete();
        }
    }

    // Nothing follows the splash but what the logos lead to: a failure there would leave the
    // player on an empty screen for good, so it ends on the start-up error instead.
    private async Task RunLogos()
    {
        try
        {
            await StartLogoAnimation();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception, "The splash could not go on");
            StartupErrorScreen.Show(exception);
        }
    }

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

            var sequence = Tween.Sequence()
                .Append(TweenWait.Fade(_logoCanvasGroup, 1f, 0.5f))
                .AppendInterval(1f)
                .Append(TweenWait.Fade(_logoCanvasGroup, 0f, 0.5f))
                .AppendInterval(0.2f)
                .SetLink(GameObject);
            _logoAnimationSequence = sequence;
            await sequence;
            _logoAnimationSequence = null;
            if (!IsAlive(this))
            {
                return;
            }
        }

        logoIndex = logos.Length;
        await LocalizeUtil.ShowSelectLanguagePopupIfNeeded();
        ShowNextView();
    }

    public void ShowNextView() => ViewManager.instance!.StartView<TitleView, FadeTransition>();
}
