using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// The backdrop of the out-of-battle screens: a stage's battle background as a back and a front
/// picture, in home mode with the home layer and the player's fort in the size of its hit-point
/// level, or in result mode where the battle's scrolling background stood at its end. The widget
/// loads its two pictures itself and releases them when it is set up again or destroyed.
/// </summary>
public sealed partial class HomeBackground : Component
{
    private const float HOME_IMAGE_Y = -42f;

    internal Image _foreground = null!;
    internal Image _background = null!;
    internal GameObject _homeImageObject = null!;
    internal GameObject _fort1 = null!;
    internal GameObject _fort2 = null!;
    internal GameObject _fort3 = null!;
    internal bool _isInitialized;
    internal string _foregroundSpriteLoadId = string.Empty;
    internal string _backgroundSpriteLoadId = string.Empty;

    /// <summary>Home mode for the player's chosen home background.</summary>
    public Task SetupAsHomeBackground()
    {
        var background = UserHomeSettingData.instance.background
            ?? throw new InvalidOperationException("The home settings name no owned background.");
        return SetupAsHomeBackground(background.backgroundId);
    }

    /// <summary>Home mode for the stage <paramref name="stageId"/>, at the positions of its home_image row.</summary>
    public async Task SetupAsHomeBackground(int stageId)
    {
        ReleasePictures();
        _homeImageObject.SetActive(true);
        var pivot = new Vector2(1f, 0.5f);
        Rect(_foreground).Pivot = pivot;
        Rect(_background).Pivot = pivot;

        var stage = StageData.GetDataById(stageId);
        var row = FindHomeImage(stageId);
        if (row is null || stage is null)
        {
            return;
        }

        _foregroundSpriteLoadId = await LoadInto(_foreground, FrontAddress(stage)) ?? string.Empty;
        Rect(_foreground).AnchoredPosition = new Vector2(row.ForegroundXPosition, HOME_IMAGE_Y);
        _backgroundSpriteLoadId = await LoadInto(_background, BackAddress(stage)) ?? string.Empty;
        Rect(_background).AnchoredPosition = new Vector2(row.BackgroundXPosition, HOME_IMAGE_Y);

        var fortSize = PowerUpPointData.GetDataByLevel(UserData.instance.point.fortHp)?.BaseHpBaseSize ?? 0;
        if (fortSize is >= 1 and <= 3)
        {
            _fort1.SetActive(fortSize == 1);
            _fort2.SetActive(fortSize == 2);
            _fort3.SetActive(fortSize == 3);
        }

        _isInitialized = true;
    }

    /// <summary>
    /// Result mode: the stage <paramref name="stageId"/> without the home layer, the front picture
    /// centred on screen x <paramref name="positions"/>.Item1 and the back one on Item2.
    /// </summary>
    public async Task SetupAsBattleResultBackground(int stageId, (float front, float back) positions)
    {
        ReleasePictures();
        _homeImageObject.SetActive(false);
        var pivot = new Vector2(0.5f, 0.5f);
        Rect(_foreground).Pivot = pivot;
        Rect(_background).Pivot = pivot;

        var stage = StageData.GetDataById(stageId)
            ?? throw new ArgumentOutOfRangeException(nameof(stageId), stageId, "No stage row has this id.");
        var own = (RectTransform)Transform;
        var frontX = RectTransformUtility.ScreenPointToLocalPoint(own, new Vector2(positions.front, 0)).X;
        var backX = RectTransformUtility.ScreenPointToLocalPoint(own, new Vector2(positions.back, 0)).X;

        _foregroundSpriteLoadId = await LoadInto(_foreground, FrontAddress(stage)) ?? string.Empty;
        _foreground.Transform.LocalPosition = new Vector3(frontX, 0, 0);
        _backgroundSpriteLoadId = await LoadInto(_background, BackAddress(stage)) ?? string.Empty;
        _background.Transform.LocalPosition = new Vector3(backX, 0, 0);
        _isInitialized = true;
    }

    protected override void OnDestroy() => ReleasePictures();

    internal static string FrontAddress(StageData stage) => "StageBg/bg_battle_" + stage.TimeId + "_front";

    internal static string BackAddress(StageData stage) => "StageBg/bg_battle_" + stage.TimeId + "_back";

    private static HomeImageData? FindHomeImage(int stageId)
    {
        var rows = HomeImageData.dataList;
        if (rows is null)
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (row.StageId == stageId)
            {
                return row;
            }
        }

        return null;
    }

    private static RectTransform Rect(Image image) => (RectTransform)image.Transform;

    private static async Task<string?> LoadInto(Image image, string address)
    {
        var manager = AssetManager.instance;
        if (manager is null)
        {
            return null;
        }

        var (sprite, loadId) = await manager.LoadWithManuallyUnload<Sprite>(address);
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
        return loadId;
    }

    /// <summary>
    /// Gives back the two held pictures and takes them out of the images, so nothing draws a
    /// released picture; a failed load left no id and gives back nothing.
    /// </summary>
    private void ReleasePictures()
    {
        var manager = AssetManager.instance;
        if (_foregroundSpriteLoadId.Length > 0)
        {
            manager?.Unload(_foregroundSpriteLoadId);
        }

        if (_backgroundSpriteLoadId.Length > 0)
        {
            manager?.Unload(_backgroundSpriteLoadId);
        }

        _foregroundSpriteLoadId = string.Empty;
        _backgroundSpriteLoadId = string.Empty;
        if (EngineObject.IsAlive(_foreground))
        {
            _foreground.Sprite = null;
            _foreground.Enabled = false;
        }

        if (EngineObject.IsAlive(_background))
        {
            _background.Sprite = null;
            _background.Enabled = false;
        }

        _isInitialized = false;
    }
}
