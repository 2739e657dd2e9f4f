using Engine;

namespace Tamsel.View;

/// <summary>The footer's back button: goes back one view unless its screen gives another action.</summary>
public sealed partial class FooterBack : Component
{
    private AnimationButton? _backButton;
    private bool _isInitialized;

    public void Bind(AnimationButton backButton) => _backButton = backButton;

    public void SetOnClick(Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        _backButton!.SetupAsBackwardButton(onClick);
        _isInitialized = true;
    }

    protected override void Start()
    {
        if (_isInitialized)
        {
            return;
        }

        _backButton!.SetupAsBackwardButton(static () => ViewManager.instance?.BackView());
    }
}
