/*
 * Runs a popup from request to close. Show packs its arguments into one parameter object, queues
 * the frame with the view manager and returns a task. OnPreShow then keeps that object in
 * _parameter, loads the content named in it, lets the content prepare itself and sets up the
 * buttons, so the other methods rely on OnPreShow having run. A button press asks its handler
 * whether to close, and OnUnload completes the task that Show returned.
 */
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

/// <summary>
/// The shared popup frame: a title, a content area and up to three bottom buttons over the
/// translucent cover. <see cref="Show{TContent}"/> opens it with a content and completes when the
/// popup closes (or at once when the request could not be served).
/// </summary>
public sealed class PopupBase : Component, IViewBase
{
    internal TextLabel _title = null!;
    internal GameObject _buttonContainer = null!;
    internal List<BottomButton> _buttons = new();
    internal Transform _contentBase = null!;
    internal Sprite? _normalButtonSprite;
    internal Sprite? _decideButtonSprite;
    internal Color _normalButtonLabelColor = new(0.4156863f, 0.4156863f, 0.4156863f, 1f);
    internal Color _decideButtonLabelColor = new(1f, 1f, 1f, 1f);
    /// <summary>The two button pictures' loads, started with the frame; the buttons are set up once they are in.</summary>
    internal Task _buttonSpritesLoaded = Task.CompletedTask;
    private PopupParameter? _parameter;
    private IPopupContent? _popupContent;

    /// <summary>
    /// Until OnPreShow has stored a parameter this answers true.
    /// </summary>
    public bool unloadWhenBackKeyPressed => _parameter?.unloadWhenBackKeyPressed ?? true;

    internal IPopupContent? popupContent => _popupContent;

    public static Task Show<TContent>(
        string title,
        Func<bool>? onButton1Clicked,
        string? button1Text,
        bool isButton1DecideColor = false,
        Func<bool>? onButton2Clicked = null,
        string? button2Text = null,
        bool isButton2DecideColor = false,
        Func<bool>? onButton3Clicked = null,
        string? button3Text = null,
        bool isButton3DecideColor = false,
        bool unloadWhenBackKeyPressed = true,
        object? innerParameter = null,
        Action? onBackKeyPressed = null,
        bool needsPopupBaseInstance = false)
        where TContent : class, IPopupContent
    {
        // Continuations are not forced to run asynchronously, so code awaiting the popup may run
        // inside OnUnload, before the cover is dismissed.
        var source = new TaskCompletionSource();
        // The content's class name doubles as its template name, so renaming the class changes
        // which template is loaded.
        var parameter = new PopupParameter
        {
            contentTemplateName = typeof(TContent).Name,
            title = title,
            buttonParameters = new List<PopupButtonParameter>
            {
                new() { onClicked = onButton1Clicked, text = button1Text, isDecideColor = isButton1DecideColor },
                new() { onClicked = onButton2Clicked, text = button2Text, isDecideColor = isButton2DecideColor },
                new() { onClicked = onButton3Clicked, text = button3Text, isDecideColor = isButton3DecideColor },
            },
            isButton3DecideColor = isButton3DecideColor,
            unloadWhenBackKeyPressed = unloadWhenBackKeyPressed,
            innerParameter = innerParameter,
            completionSource = source,
            onBackKeyPressed = onBackKeyPressed,
            needsPopupBaseInstance = needsPopupBaseInstance,
        };
        // A dropped request never reaches OnUnload, so the callback completes the task here;
        // otherwise the caller would wait forever.
        ViewManager.instance!.StartPopupInternal(typeof(PopupBase), typeof(NormalTransition), parameter, () => source.TrySetResult());
        return source.Task;
    }

    public async Task OnPreShow(object? parameter)
    {
        _parameter = (PopupParameter)parameter!;
        var manager = ViewManager.instance!;
        // Bound to the frame: the content's template is released when the frame is destroyed.
        var template = await AssetManager.instance!.Load<Template>(TemplateAddress.Popup(_parameter.contentTemplateName), GameObject);
        var content = template?.Instantiate(_contentBase);
        // A missing template and a template without the content component both end here, before
        // the title, buttons or cover are touched.
        _popupContent = content?.GetComponent<IPopupContent>()
            ?? throw new InvalidOperationException($"The popup content \"{_parameter.contentTemplateName}\" could not be loaded.");
        // With the flag set, the content's OnCreate receives the wrapper instead of the bare
        // parameter and must cast to that type.
        var inner = _parameter.needsPopupBaseInstance
            ? new InnerParameterWithPopupBaseInstance { popupBaseInstance = this, innerParameter = _parameter.innerParameter }
            : _parameter.innerParameter;
        await _popupContent.OnCreate(inner);
        _title.Text = _parameter.title;
        // SetPicture skips a null sprite, so setting up the buttons before the loads end could
        // leave them with their old pictures.
        await _buttonSpritesLoaded;
        SetupButtons();
        // Not awaited, so the popup's opening does not wait for the cover.
        manager.ShowTranslucentCover().Forget();
    }

    public Task OnPostShow() => _popupContent!.OnShow();

    public Task OnBackKeyPressed()
    {
        // Only runs the callback; closing on the back key is not done here.
        _parameter?.onBackKeyPressed?.Invoke();
        return Task.CompletedTask;
    }

    public Task OnUnload()
    {
        _parameter?.completionSource.TrySetResult();
        ViewManager.instance?.DismissTranslucentCover().Forget();
        return Task.CompletedTask;
    }

    public Task OnPreShowFromStack() => _popupContent!.OnRepop();

    public void SetupButtons()
    {
        var parameters = _parameter!.buttonParameters;
        var anyShown = false;
        // Buttons and parameters pair up by index, and the shorter list sets the limit: with two
        // buttons, the third parameter is ignored.
        for (var i = 0; i < _buttons.Count && i < parameters.Count; i++)
        {
            var button = _buttons[i];
            var buttonParameter = parameters[i];
            // A button without a handler is hidden, even if it has a text.
            button.button.GameObject.SetActive(buttonParameter.onClicked is not null);
            anyShown |= buttonParameter.onClicked is not null;
            button.label.Text = buttonParameter.text ?? string.Empty;
            // Read once per setup, so a handler replaced in the parameter later takes effect only
            // after SetupButtons runs again.
            var onClicked = buttonParameter.onClicked;
            void OnClick()
            {
                // False keeps the popup open, true closes it, and a missing handler counts as
                // true.
                if (onClicked?.Invoke() ?? true)
                {
                    ViewManager.instance!.ClosePopup();
                }
            }

            if (buttonParameter.isDecideColor)
            {
                SetPicture(button.image, _decideButtonSprite);
                button.label.Color = _decideButtonLabelColor;
                button.button.SetupAsPositiveButton(OnClick);
            }
            else
            {
                SetPicture(button.image, _normalButtonSprite);
                button.label.Color = _normalButtonLabelColor;
                button.button.SetupAsBackwardButton(OnClick);
            }
        }

        // With no handler at all the whole button row is hidden, leaving the popup to be closed by
        // other means.
        _buttonContainer.SetActive(anyShown);
    }

    /// <summary>
    /// Rebuilds every button from the stored parameter, so it throws if called before OnPreShow.
    /// </summary>
    public void ResetButtons() => SetupButtons();

    /// <summary>Turns a bottom button into the disabled look; its press runs <paramref name="onClick"/> and never closes.</summary>
    public void SetupButtonDisabled(int index, Action? onClick) => _buttons[index].button.SetupAsDisabledButton(onClick);

    private static void SetPicture(Image image, Sprite? sprite)
    {
        // Without a sprite the image keeps its current picture and type.
        if (sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        // A bordered sprite is sliced so its corners keep their shape when the button is
        // stretched.
        image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
    }

    public sealed class PopupParameter
    {
        public string contentTemplateName = string.Empty;
        public string title = string.Empty;
        public List<PopupButtonParameter> buttonParameters = new();
        public bool isButton3DecideColor;
        public bool unloadWhenBackKeyPressed;
        public object? innerParameter;
        /// <summary>
        /// Must be set by whoever builds the parameter, since OnUnload completes it without a null
        /// check.
        /// </summary>
        public TaskCompletionSource completionSource = null!;
        public Action? onBackKeyPressed;
        public bool needsPopupBaseInstance;
    }

    public sealed class PopupButtonParameter
    {
        /// <summary>
        /// Null hides the button; otherwise the result decides whether the popup closes.
        /// </summary>
        public Func<bool>? onClicked;
        public string? text;
        public bool isDecideColor;
    }

    public sealed class InnerParameterWithPopupBaseInstance
    {
        public PopupBase popupBaseInstance = null!;
        public object? innerParameter;
    }

    public sealed class BottomButton
    {
        public AnimationButton button = null!;
        public Image image = null!;
        public TextLabel label = null!;
    }
}
