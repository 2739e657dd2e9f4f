/*
 * Displays one help line as styled text or as a localized picture, and also serves to measure row
 * heights. UpdateData stores the line, wires the tap button once and branches to the text or
 * picture path. The height property reads the outcome, so it is meaningful only after the update
 * has been awaited. Pictures load asynchronously, and a counter raised by each binding lets a late
 * result be dropped.
 */
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using UIKit;

namespace Tamsel.View;

/// <summary>One line of a help page: a title, subtitle or description, or a picture at its own size.</summary>
public sealed class HelpInnerCell : UITableViewCell
{
    public const float TITLE_FONT_SIZE = 33;
    public const float SUBTITLE_FONT_SIZE = 30;
    public const float DEFAULT_FONT_SIZE = 24;

    private static readonly Color s_subtitleColor = Color.FromBytes(0x00, 0xAF, 0xFD);
    private static readonly Color s_textColor = Color.FromBytes(0x45, 0x45, 0x45);

    internal Image _image = null!;
    internal TextLabel _text = null!;
    internal Button _button = null!;
    internal RectTransform _rect = null!;

    // A recycled cell drops a picture that arrives for the line it showed before.
    private int _binding;
    /// <summary>
    /// A recycled cell is updated many times; without this flag each update would add another
    /// listener and one tap would fire the callback repeatedly.
    /// </summary>
    private bool _buttonWired;

    public Param param { get; private set; } = new(HelpData.CreateEmpty(), 0);

    public Action<int>? onClickCell { get; private set; }

    /// <summary>The line's natural height: the picture's for a picture line (0 without one), else the wrapped text's.</summary>
    public float height => param.data.type == HelpData.Type.Image
        ? (_image.Sprite is { } sprite ? sprite.Size.Y / sprite.PixelsPerUnit : 0)
        : _text.PreferredHeight;

    public async Task UpdateData(Param param, Action<int>? onClickCell)
    {
        this.param = param;
        this.onClickCell = onClickCell;
        if (!_buttonWired)
        {
            _buttonWired = true;
            _button.OnClick.AddListener(OnClicked);
        }

        // Raised for text lines too, so a picture still loading for the previous line can't appear
        // over the new text.
        var binding = ++_binding;
        if (param.data.type == HelpData.Type.Image)
        {
            await SetAsImage(binding);
        }
        else
        {
            SetAsText();
        }
    }

    public void SetAsText()
    {
        _image.GameObject.SetActive(false);
        _image.Sprite = null;
        _text.GameObject.SetActive(true);
        var type = param.data.type;
        _text.FontSize = type switch
        {
            HelpData.Type.Title => TITLE_FONT_SIZE,
            HelpData.Type.Subtitle => SUBTITLE_FONT_SIZE,
            _ => DEFAULT_FONT_SIZE,
        };
        _text.Font = FontLibrary.Get(type is HelpData.Type.Title or HelpData.Type.Subtitle ? FontRole.Display : FontRole.Body);
        _text.Color = type == HelpData.Type.Subtitle ? s_subtitleColor : s_textColor;
        // A line of type None gets blank text, which clears what a recycled cell showed before,
        // and skips the lookup.
        if (type == HelpData.Type.None)
        {
            _text.Text = string.Empty;
            return;
        }

        var text = LocalizeUtil.GetLocalizedString(param.data.ContentId ?? string.Empty);
        _text.Text = type == HelpData.Type.Subtitle ? "■" + text : text;
    }

    /// <summary>
    /// Takes a new binding number, so a picture load already under way no longer has any effect.
    /// </summary>
    public Task SetAsImage() => SetAsImage(++_binding);

    public void OnClicked()
    {
        // The index can be null, and then the tap is ignored.
        if (index is { } line)
        {
            onClickCell?.Invoke(line);
        }
    }

    private async Task SetAsImage(int binding)
    {
        _image.GameObject.SetActive(false);
        _text.GameObject.SetActive(false);
        // Cleared before the load, so a picture line's height is 0 until a sprite arrives and
        // stays 0 if none does.
        _image.Sprite = null;
        var sprite = await LocalizeUtil.GetLocalizedSprite("HelpImages/" + param.data.ContentId, GameObject);
        // During the await the cell may have been bound again or destroyed, or no sprite was
        // found; in each case this call changes nothing more.
        if (binding != _binding || !IsAlive(this) || sprite is null)
        {
            return;
        }

        _image.Sprite = sprite;
        _image.SetNativeSize();
        _image.GameObject.SetActive(true);
    }

    /// <summary>One line of the list: the row shown (an empty row for a spacer) and its height.</summary>
    public sealed class Param
    {
        public Param(HelpData data, float height)
        {
            this.data = data;
            this.height = height;
        }

        public HelpData data { get; }

        /// <summary>
        /// The height the table gives the row. CalculateHeight passes 0, because the cell works out
        /// the real value itself.
        /// </summary>
        public float height { get; }
    }
}
