/*
 * Switches one icon between a character picture with caption and the empty, locked or blank slot
 * looks. Setup loads the picture asynchronously and applies the look once it has arrived; the slot
 * methods apply theirs at once through ApplySlotLook. Both routes raise a shared generation
 * counter, which lets a newer call win over a load still under way. The background frame loads
 * separately from Bind, so the wish to show it is remembered until it is there.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>A square character icon with its summon cost or level caption, or one of the slot looks.</summary>
public sealed partial class CharacterIcon : Component
{
    /// <summary>
    /// Chooses the caption: the summon cost with the chakra mark, or the owned character's level
    /// without it.
    /// </summary>
    public enum Mode
    {
        Cost = 0,
        Level = 1,
    }

    private Image _icon = null!;
    private GameObject _iconNobody = null!;
    private Image _background = null!;
    private SpriteSet? _frame;
    /// <summary>
    /// Whether the current look wants the frame; kept apart from the picture because a look can be
    /// chosen before the frame has loaded.
    /// </summary>
    private bool _showsFrame;
    private GameObject _selectedLabel = null!;
    private TextLabel _information = null!;
    private GameObject _chakraIcon = null!;
    private GameObject _lockedCover = null!;
    private GameObject _grayOutCover = null!;
    private GameObject _grayOutCoverOnlyIcon = null!;
    private CharacterData? _characterData;
    /// <summary>
    /// The player's own copy of the shown character, or null when it is not owned; the level
    /// caption then reads Lv.0.
    /// </summary>
    private UserCharacterData? _userCharacterData;

    // Bumped by every set-up, so a picture that arrives after the icon was set up again is dropped.
    private int _generation;

    /// <summary>The caption under the picture, which screens may tint.</summary>
    internal TextLabel information => _information;

    /// <summary>Layout wiring; <paramref name="frameAddress"/> is the frame picture shown behind a character and the empty and locked slots.</summary>
    public void Bind(Image icon, GameObject iconNobody, Image background, string frameAddress, GameObject selectedLabel,
        TextLabel information, GameObject chakraIcon, GameObject lockedCover, GameObject grayOutCover, GameObject grayOutCoverOnlyIcon)
    {
        _icon = icon;
        _iconNobody = iconNobody;
        _background = background;
        _frame = SpriteSet.Load(frameAddress);
        // Runs on its own so that Bind stays synchronous; it needs _background, which is set
        // above.
        ShowFrameWhenLoaded(_frame).Forget();
        _selectedLabel = selectedLabel;
        _information = information;
        _chakraIcon = chakraIcon;
        _lockedCover = lockedCover;
        _grayOutCover = grayOutCover;
        _grayOutCoverOnlyIcon = grayOutCoverOnlyIcon;
    }

    /// <summary>
    /// Shows the character with that id, or the empty slot when no such character exists. The level
    /// argument is used for enemies only; otherwise the level comes from the player's data.
    /// </summary>
    public async Task Setup(int characterId, Mode mode = Mode.Cost, bool isSelected = false, bool isGrayOut = false,
        bool isGrayOutOnlyIcon = false, bool isEnemy = false, int level = 0)
    {
        // Taken before the await and compared after it. If call 1 is loading when call 2 starts,
        // the counter is 2 and call 1 returns without touching the icon.
        var generation = ++_generation;
        _characterData = CharacterData.GetDataById(characterId);
        if (_characterData is null)
        {
            ShowEmptySlot();
            return;
        }

        var address = IconAddress.Character(_characterData.AssetId, isEnemy);
        // Clears the former character's picture so it does not stay up during the load.
        _icon.Sprite = null;
        // The load is tied to this icon's GameObject.
        var sprite = await AssetManager.instance!.Load<Sprite>(address, GameObject);
        if (generation != _generation || IsDestroyed)
        {
            return;
        }

        _icon.Sprite = sprite;
        _icon.GameObject.SetActive(true);
        _iconNobody.SetActive(false);
        _selectedLabel.SetActive(isSelected);
        ShowFrame(true);
        _userCharacterData = UserData.instance.GetUserCharacterByCharacterId(_characterData.Id);
        // An enemy's level is supplied by the caller, since the player's data describes only owned
        // characters.
        if (isEnemy)
        {
            _information.Text = string.Format("Lv.{0}", level);
            _chakraIcon.SetActive(false);
        }
        else
        {
            SetupInformation(mode);
        }

        _lockedCover.SetActive(false);
        _grayOutCover.SetActive(isGrayOut);
        _grayOutCoverOnlyIcon.SetActive(isGrayOutOnlyIcon);
    }

    public void ChangeMode(Mode mode)
    {
        // Nothing to caption until a set-up has found a character that the player owns, so the
        // call is ignored.
        if (_characterData is null || _userCharacterData is null)
        {
            return;
        }

        SetupInformation(mode);
    }

    /// <summary>
    /// Rewrites only the caption and the chakra mark from the stored data; picture and covers stay
    /// as they are.
    /// </summary>
    public void SetupInformation(Mode mode)
    {
        switch (mode)
        {
            case Mode.Level:
                _information.GameObject.SetActive(true);
                _information.Text = string.Format("Lv.{0}", _userCharacterData?.level ?? 0);
                _chakraIcon.SetActive(false);
                break;
            case Mode.Cost:
                _information.GameObject.SetActive(true);
                _information.Text = string.Format("{0}", _characterData?.SummonCost ?? 0);
                _chakraIcon.SetActive(true);
                break;
        }
    }

    public void SetupAsEmptySlot()
    {
        // Raised here rather than in ShowEmptySlot, because Setup has already raised it when it
        // falls back to the empty look.
        _generation++;
        ShowEmptySlot();
    }

    public void SetupAsLockedSlot()
    {
        _generation++;
        ApplySlotLook(iconNobody: true, frame: true, lockedCover: true);
    }

    public void SetupAsBlankSlot()
    {
        // Blank differs from empty in showing neither the frame nor the nobody picture.
        _generation++;
        ApplySlotLook(iconNobody: false, frame: false, lockedCover: false);
    }

    /// <summary>Preloads the pictures of every owned character, tied to <paramref name="cacheHolder"/>.</summary>
    public static Task CacheOwnedCharacterIcons(GameObject cacheHolder)
    {
        // The loads are started together and awaited as one task; owned characters without a
        // master row are skipped.
        var loads = new List<Task>();
        foreach (var owned in UserData.instance.GetCharacterList())
        {
            var row = CharacterData.GetDataById(owned.characterId);
            if (row is not null)
            {
                loads.Add(AssetManager.instance!.Load<Sprite>(IconAddress.Character(row.AssetId), cacheHolder));
            }
        }

        return Task.WhenAll(loads);
    }

    /// <summary>
    /// The frame set was loaded by this icon in Bind, so it is released here along with it.
    /// </summary>
    protected override void OnDestroy() => _frame?.Release();

    private void ShowEmptySlot() => ApplySlotLook(iconNobody: true, frame: true, lockedCover: false);

    private void ShowFrame(bool shows)
    {
        // Stored even when the frame is not ready, so that ShowFrameWhenLoaded can still apply the
        // latest wish.
        _showsFrame = shows;
        _background.Sprite = shows ? _frame?[0] : null;
    }

    private async Task ShowFrameWhenLoaded(SpriteSet frame)
    {
        await frame.Loaded;
        // A blank slot chosen during the load has cleared the flag, so the late frame is not put
        // back.
        if (!IsDestroyed && _showsFrame)
        {
            _background.Sprite = frame[0];
        }
    }

    /// <summary>
    /// Sets each part explicitly, so the result does not depend on the look shown before. The
    /// picture, caption, selection and gray covers are off in all three slot looks; only the
    /// arguments vary.
    /// </summary>
    private void ApplySlotLook(bool iconNobody, bool frame, bool lockedCover)
    {
        _icon.GameObject.SetActive(false);
        _iconNobody.SetActive(iconNobody);
        _selectedLabel.SetActive(false);
        ShowFrame(frame);
        _information.GameObject.SetActive(false);
        _chakraIcon.SetActive(false);
        _lockedCover.SetActive(lockedCover);
        _grayOutCover.SetActive(false);
        _grayOutCoverOnlyIcon.SetActive(false);
    }
}
