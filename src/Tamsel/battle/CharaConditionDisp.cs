using Engine;
using Engine.Graphics;
using Engine.Rendering;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>The overlay above a unit: its hit-point bar and the icon of its active conditions.</summary>
public sealed class CharaConditionDisp : Component
{
    internal Transform? _hpBase;
    internal Transform? _hpGuage;
    internal SpriteRenderer? _iconImage;
    private CharaCondition? _condition;
    private Dictionary<ExtraType, Sprite>? _conditionIcon;
    private int _maxHp;

    public void Setup(CharaCondition conditon, int charaId, int side, int maxHp, Dictionary<ExtraType, Sprite> conditionIcon)
    {
        _condition = conditon;
        _conditionIcon = conditionIcon;
        _maxHp = maxHp;
    }

    /// <summary>Adds the unit's slot start to every sprite of the overlay.</summary>
    public void AddSortingOrder(int orderTop)
    {
        var renderers = GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder += orderTop;
        }
    }

    public void UpdateConditionDisp(bool changeConditionDisp, int hpNow)
    {
        if (_hpGuage is not null)
        {
            var fill = _maxHp == 0 ? 0f : Math.Clamp(hpNow / (float)_maxHp, 0f, 1f);
            _hpGuage.LocalScale = new System.Numerics.Vector3(fill, 1, 1);
        }
    }

    public void HideConditionIcon()
    {
        if (_iconImage is not null)
        {
            _iconImage.Enabled = false;
        }
    }
}
