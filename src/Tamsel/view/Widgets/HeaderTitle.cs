using Engine;
using Engine.Text;

namespace Tamsel.View;

/// <summary>A screen's header: its title in one of two fonts and an optional tips button.</summary>
public sealed partial class HeaderTitle : Component
{
    public enum Font
    {
        RODIN = 0,
        KAKUGO = 1,
    }

    private TextLabel? _title;
    private AnimationButton? _tips;
    private GameObject? _tipsHolderObject;
    private Engine.Text.Font? _rodin;
    private Engine.Text.Font? _kakugo;

    public void Bind(TextLabel title, AnimationButton tips, GameObject tipsHolderObject, Engine.Text.Font rodin, Engine.Text.Font kakugo)
    {
        _title = title;
        _tips = tips;
        _tipsHolderObject = tipsHolderObject;
        _rodin = rodin;
        _kakugo = kakugo;
    }

    public void Setup(string title, bool needsTips, Action? onTipsClicked) => Setup(title, Font.RODIN, needsTips, onTipsClicked);

    public void Setup(string title, Font font, bool needsTips, Action? onTipsClicked)
    {
        _title!.Text = title;
        _title.Font = (font == Font.KAKUGO ? _kakugo : _rodin)!;
        _tipsHolderObject!.SetActive(needsTips);

        // Wired whether shown or not, so a later show needs no second set-up.
        _tips!.SetupAsPositiveButton(onTipsClicked is null ? null : () => onTipsClicked());
    }
}
