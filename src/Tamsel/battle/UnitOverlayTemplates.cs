using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// The overlay (hit-point bar and condition icon) and the shadow that every battle unit copies onto
/// itself. Both are built in the unit's own space, where a unit is one figure pixel; their pictures
/// are loaded once with the template.
/// </summary>
[TemplateRegistrar]
public static class UnitOverlayTemplates
{
    public const string Folder = "BattleUnit/";
    public const string ConditionDispAddress = Folder + "CharaConditionDisp";
    public const string KageAddress = Folder + "CharaKageDisp";

    // Sizes on screen in design pixels; the overlay group is scaled 3 by the unit's set-up.
    private const float BarWidth = 64;
    private const float IconSize = 26;
    private const float GroupScale = 3;

    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplateSource(Folder, Prepare);

    private static async Task<Func<Transform?, GameObject>?> Prepare(string name, AssetDependencies dependencies)
    {
        if (name == "CharaConditionDisp")
        {
            var frameLoad = dependencies.LoadAsync<Sprite>("UI/unit_hp_frame");
            var playerLoad = dependencies.LoadAsync<Sprite>("UI/unit_hp_fill_player");
            var enemyLoad = dependencies.LoadAsync<Sprite>("UI/unit_hp_fill_enemy");
            var frame = await frameLoad;
            var player = await playerLoad;
            var enemy = await enemyLoad;
            return frame is null || player is null || enemy is null ? null : parent => BuildConditionDisp(parent, frame, player, enemy);
        }

        if (name == "CharaKageDisp")
        {
            var shadow = await dependencies.LoadAsync<Sprite>("UI/unit_shadow");
            return shadow is null ? null : parent => BuildKage(parent, shadow);
        }

        return null;
    }

    // Design pixels to the unit's space, before the unit's own scale 0.4 (a boss draws larger).
    private static float FigurePixels(float design) => design * FieldSpace.LocalPerVirtual / FieldSpace.FigureScale(BattleDefine.FieldCharaBaseScale);

    private static GameObject BuildConditionDisp(Transform? parent, Sprite frame, Sprite player, Sprite enemy)
    {
        var root = new GameObject("CharaConditionDisp", parent);
        var disp = root.AddComponent<CharaConditionDisp>();

        var hpBase = new GameObject("HpBase", root.Transform).Transform;
        disp._hpBase = hpBase;
        var barScale = FigurePixels(BarWidth) / frame.Size.X / GroupScale;
        Sprite(hpBase, "HpFrame", frame, 40, barScale);
        var fill = Sprite(hpBase, "HpFill", player, 41, barScale);
        disp._hpImage = fill;
        disp._hpSprite[0] = player;
        disp._hpSprite[1] = enemy;
        var fillAmount = fill.GameObject.AddComponent<SpriteFillAmount>();
        fillAmount._targetSprite = fill;
        fillAmount.FillAmount = 1;
        disp._hpGuage = fillAmount;

        // The icon rides on its own group just above the bar.
        var conditionBase = new GameObject("ConditionBase", root.Transform);
        disp._conditionBase = conditionBase;
        var iconHolder = new GameObject("Icon", conditionBase.Transform);
        iconHolder.Transform.LocalPosition = new Vector3(0, FigurePixels(IconSize * 0.5f + 8) / GroupScale, 0);
        var icon = iconHolder.AddComponent<SpriteRenderer>();
        icon.SortingOrder = 42;
        disp._iconImage = icon;
        conditionBase.SetActive(false);
        return root;
    }

    /// <summary>Sizes the status icon to its place once its picture is known.</summary>
    internal static void FitIcon(SpriteRenderer icon)
    {
        if (icon.Sprite is { } sprite && sprite.Size.X > 0)
        {
            var s = FigurePixels(IconSize) / sprite.Size.X / GroupScale;
            icon.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    private static GameObject BuildKage(Transform? parent, Sprite shadow)
    {
        var root = new GameObject("CharaKageDisp", parent);
        var kage = root.AddComponent<CharaKageDisp>();
        var s = FigurePixels(70) / shadow.Size.X;
        var renderer = Sprite(root.Transform, "Kage", shadow, BattleDefine.FieldOrderCharaKage, s);
        kage._kageBase = root.Transform;
        kage._kageImage = renderer;
        return root;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, float scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
