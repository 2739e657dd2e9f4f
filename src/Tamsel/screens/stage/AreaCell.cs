/*
 * Drives an area card from the item bound to it and the context it shares with the carousel.
 * UpdateContent runs at each bind or refresh: it sets the name, lock state and selected look,
 * starts the picture load and, if one is due, the unlock animation. Loads and animation run on
 * without being awaited, so each checks that the card is still alive before touching it. Taps go
 * back to the carousel through the context's callbacks, chosen by the lock state.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>One area card of the stage selection's carousel: picture, name plate, marks, lock and the one-time unlock animation.</summary>
public sealed partial class AreaCell : CarouselCell<AreaCell.Param, AreaScrollContext>
{
    private const string SE_LOCKED = "SE/tamsel_se_05";
    private const string SE_UNLOCKED = "SE/tamsel_se_04";
    private const string SE_UNLOCK = "SE/tamsel_se_06";

    internal TextLabel _title = null!;
    internal Image _image = null!;
    internal AnimationButton _button = null!;
    internal Image _titleImage = null!;
    internal Sprite? _titleSelectedSprite;
    internal Sprite? _titleUnselectedSprite;
    internal GameObject _completed = null!;
    internal GameObject _cleared = null!;
    internal Image _lockedMask = null!;
    internal Image _lock = null!;
    internal List<GameObject> _selectedFrames = new();
    internal GameObject _clouds = null!;
    internal Param _param = null!;
    internal bool _isLocked;

    private readonly Color DEFAULT_MASK_COLOR = new(0f, 0f, 0f, 0.6f);
    private readonly Color DEFAULT_LOCK_COLOR = new(1f, 1f, 1f, 1f);
    private readonly Vector3 DEFAULT_LOCK_SCALE = new(1f, 1f, 1f);

    // A picture load bound to an earlier item must not land on the card after it was rebound.
    private int _imageGeneration;
    private bool _isUnlocking;

    public bool isSelected { get; private set; }

    internal bool isNeedUnlockAnimation => AreaData.IsNeedUnlockAnimation(_param.areaId);

    /// <summary>
    /// One area id can cover several entries. The card counts as completed or cleared only when all
    /// of them are, but a single locked entry locks it. For an empty list TrueForAll gives true and
    /// Exists gives false.
    /// </summary>
    private List<AreaData> _areaDataList => AreaData.GetDataListByAreaId(_param.areaId);

    private bool _isCompleted => _areaDataList.TrueForAll(static a => a.isCompleted);

    private bool _isCleared => _areaDataList.TrueForAll(static a => a.isCleared);

    public override void Initialize() => LoadTitleSprites().Forget();

    public override void UpdateContent(Param param)
    {
        _param = param;
        GameObject.Name = nameof(AreaCell) + Index;
        _title.Text = AreaData.GetNameByAreaId(param.areaId);
        UpdateMask();
        SetImage(param.areaId).Forget();
        isSelected = Context.SelectedIndex == Index;
        foreach (var frame in _selectedFrames)
        {
            frame.SetActive(isSelected);
        }

        _clouds.SetActive(Context.ShowCloud);
        _titleImage.Sprite = isSelected ? _titleSelectedSprite : _titleUnselectedSprite;
        // A refresh can arrive while the animation is still playing, and the context flag is still
        // set then. The _isUnlocking check keeps a second sequence from starting on the same
        // padlock.
        if (Context.ShowUnlockAnimation && isNeedUnlockAnimation && !_isUnlocking)
        {
            ShowUnlockAnimation().Forget();
        }
    }

    public override void UpdatePosition(float position)
    {
        // The width is 0 until a first item is bound.
        var width = _param?.parentWidth ?? 0;
        Transform.LocalPosition = new Vector3(CarouselPaging.PlaceAcross(width, position), 0, 0);
    }

    private async Task LoadTitleSprites()
    {
        if (AssetManager.instance is not { } manager)
        {
            return;
        }

        // Both loads are started before either is awaited, so they can overlap.
        var selected = manager.Load<Sprite>("Stage/name_plate_on", GameObject);
        var unselected = manager.Load<Sprite>("Stage/name_plate_off", GameObject);
        _titleSelectedSprite = await selected;
        _titleUnselectedSprite = await unselected;
        if (IsAlive(this))
        {
            // UpdateContent may have run before the sprites arrived and assigned null, so the
            // plate is set again here from the current selection.
            _titleImage.Sprite = isSelected ? _titleSelectedSprite : _titleUnselectedSprite;
        }
    }

    /// <summary>
    /// Works out the lock, marks and button from the area's state. An area whose unlock animation
    /// is still due counts as locked, so the card stays covered until the animation has played. At
    /// most one mark shows: a locked card has none, and completed wins over cleared.
    /// </summary>
    internal void UpdateMask()
    {
        _isLocked = isNeedUnlockAnimation;
        if (!_isLocked)
        {
            _isLocked = _areaDataList.Exists(static a => a.isLocked);
        }

        var completed = !_isLocked && _isCompleted;
        var cleared = !_isLocked && !completed && _isCleared;
        // The unlock animation leaves the cover and padlock transparent and the padlock at twice
        // its size, so the defaults are restored each time, ready for the next locked area bound
        // to this card.
        _lockedMask.Color = DEFAULT_MASK_COLOR;
        _lock.Color = DEFAULT_LOCK_COLOR;
        _lock.Transform.LocalScale = DEFAULT_LOCK_SCALE;
        _lockedMask.GameObject.SetActive(_isLocked);
        _completed.SetActive(completed);
        _cleared.SetActive(cleared);
        _button.Setup(OnClicked, null, _isLocked ? SE_LOCKED : SE_UNLOCKED, !_isLocked, false);
    }

    internal async Task SetImage(int areaId)
    {
        // Each call takes a new number and compares it after the load. If area 3 starts as load 1
        // and the card is rebound to area 4 as load 2, the late result of load 1 no longer matches
        // and is dropped.
        var generation = ++_imageGeneration;
        // Hides the previous area's picture at once; it stays hidden if there is no time id, no
        // manager or no sprite.
        _image.GameObject.SetActive(false);
        var timeId = AreaNameData.GetDataByAreaId(areaId)?.TimeId;
        var manager = AssetManager.instance;
        if (timeId is null || manager is null)
        {
            return;
        }

        var sprite = await manager.Load<Sprite>("AreaCharaIcons/icon_area_" + timeId, GameObject);
        if (sprite is null || generation != _imageGeneration || !IsAlive(this))
        {
            return;
        }

        _image.Sprite = sprite;
        _image.GameObject.SetActive(true);
    }

    /// <summary>
    /// The padlock pops and fades, then the cover fades, then the area counts as seen and the card
    /// unlocks. The colours run to 255 on the 0-to-1 scale; drawing clamps them, so they flash white.
    /// </summary>
    internal async Task ShowUnlockAnimation()
    {
        _isUnlocking = true;
        try
        {
            var lockImage = _lock;
            // Appended steps run one after another, and the joined fade runs alongside the scale
            // to 2. That gives 0.6 + 0.05 + 0.2 + 0.5 = 1.35 seconds, which must stay below the
            // 2000 milliseconds AreaScrollView holds the screen.
            var sequence = Tween.Sequence()
                .AppendInterval(0.6f)
                .AppendCallback(() => SoundManager.instance?.PlaySe(SE_UNLOCK))
                .Append(lockImage.Transform.DOScale(0.6f, 0.05f))
                .Append(lockImage.Transform.DOScale(2f, 0.2f))
                .Join(lockImage.DOColor(new Color(255, 255, 255, 0), 0.2f))
                .Append(_lockedMask.DOColor(new Color(255, 255, 255, 0), 0.5f))
                .SetLink(GameObject);
            await sequence;
            if (!IsAlive(this))
            {
                return;
            }

            // The area has to be marked as seen first, because UpdateMask asks again whether the
            // animation is due and would otherwise keep the card locked.
            UserData.instance.UpdateUnlockAreaSeen(_param.areaId);
            UpdateMask();
        }
        finally
        {
            // Cleared on every way out, including an early return or an exception, so a later
            // refresh can start the animation again.
            _isUnlocking = false;
        }
    }

    /// <summary>
    /// Reads the lock state at the time of the tap. The carousel selects the area for an open card
    /// and only forwards the index for a locked one.
    /// </summary>
    internal void OnClicked()
    {
        if (_isLocked)
        {
            Context.OnLockedCellClicked?.Invoke(Index);
        }
        else
        {
            Context.OnCellClicked?.Invoke(Index);
        }
    }

    /// <summary>One area of the carousel.</summary>
    public sealed class Param
    {
        public Param(int areaId, float parentWidth)
        {
            this.areaId = areaId;
            this.parentWidth = parentWidth;
        }

        public int areaId { get; }

        /// <summary>The span the cards are spread across: the carousel's width + 300.</summary>
        public float parentWidth { get; }
    }
}
