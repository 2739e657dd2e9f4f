using System.Globalization;
using Engine;
using Engine.Tasks;
using Engine.Animation;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// One stage card of the strip: picture, two-digit number, cleared or completed look and the lock.
/// A tap selects an unlocked stage and a long press opens its detail popup; a locked card only sounds.
/// </summary>
public sealed partial class StageCell : CarouselCell<StageCell.Param, StageScrollContext>
{
    private const string SE_LOCKED = "SE/tamsel_se_05";
    private const string SE_UNLOCKED = "SE/tamsel_se_04";

    internal Animator? _animator;
    internal TextLabel _number = null!;
    internal Image _image = null!;
    internal AnimationButton _longPressButton = null!;
    internal List<GameObject> _selectedFrames = new();
    internal GameObject _completed = null!;
    internal GameObject _completedIcon = null!;
    internal GameObject _cleared = null!;
    internal GameObject _lockedMask = null!;
    internal Param? _itemData;
    internal float currentPosition;

    // A picture load bound to an earlier item must not land on the card after it was rebound.
    private int _imageGeneration;

    public override void UpdateContent(Param itemData)
    {
        var stage = itemData.stageData;
        GameObject.Name = nameof(StageCell) + Index;
        SetImage(stage).Forget();
        _number.Text = stage.StageId.ToString("d2", CultureInfo.InvariantCulture);
        _itemData = itemData;
        UpdateMask(stage);
        var selected = Context.SelectedIndex == Index;
        foreach (var frame in _selectedFrames)
        {
            frame.SetActive(selected);
        }
    }

    public override void UpdatePosition(float position)
    {
        currentPosition = position;
        if (_animator is { IsActiveAndEnabled: true })
        {
            _animator.Play(AnimatorHash.Scroll, position);
            _animator.Sample();
            _animator.Speed = 0;
        }
    }

    protected override void OnEnable() => UpdatePosition(currentPosition);

    internal void UpdateMask(StageData stageData)
    {
        var locked = stageData.isLocked;
        var completed = !locked && stageData.isCompleted;
        var cleared = stageData.isCleared && !completed;
        _lockedMask.SetActive(locked);
        _completed.SetActive(completed);
        _completedIcon.SetActive(completed);
        _cleared.SetActive(cleared);
        if (locked)
        {
            _longPressButton.Setup(null, null, SE_LOCKED, false, false);
            return;
        }

        var areaId = _itemData!.areaId;
        _longPressButton.Setup(
            () => Context.OnCellClicked?.Invoke(Index),
            () => StageDetailPopup.Show(areaId, stageData).Forget(),
            SE_UNLOCKED,
            true,
            false);
    }

    internal async Task SetImage(StageData stageData)
    {
        var generation = ++_imageGeneration;
        _image.GameObject.SetActive(false);
        var manager = AssetManager.instance;
        if (manager is null)
        {
            return;
        }

        var sprite = await manager.Load<Sprite>("StageIcons/icon_stage_" + stageData.TimeId, GameObject);
        if (sprite is null || generation != _imageGeneration || !IsAlive(this))
        {
            return;
        }

        _image.Sprite = sprite;
        _image.GameObject.SetActive(true);
    }

    /// <summary>The controller's state names.</summary>
    public static class AnimatorHash
    {
        /// <summary>The pose of a card for its position in the strip.</summary>
        public const string Scroll = "scroll";
    }

    /// <summary>One stage of the strip.</summary>
    public sealed class Param
    {
        public Param(int areaId, StageData stageData)
        {
            this.areaId = areaId;
            this.stageData = stageData;
        }

        public int areaId { get; }

        public StageData stageData { get; }
    }
}
