using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>
/// The overlay above a unit: its hit-point bar and one icon that shows its active conditions in
/// turn. A newly set condition shows at once and holds for half a second; an ended one is replaced
/// by the next active one in the same step.
/// </summary>
public sealed class CharaConditionDisp : Component
{
    public const float NewConditionHold = 0.5f;

    private static readonly ExtraType[] s_typeList = { ExtraType.Poison, ExtraType.Paralysis, ExtraType.Slow, ExtraType.Weaken, ExtraType.PowerUp };

    internal GameObject? _conditionBase;
    internal SpriteRenderer? _iconImage;
    internal Transform? _hpBase;
    internal SpriteFillAmount? _hpGuage;
    internal SpriteRenderer? _hpImage;
    internal readonly Sprite?[] _hpSprite = new Sprite?[2];
    private int _charaId;
    private CharaCondition? _condition;
    private Dictionary<ExtraType, Sprite>? _conditionIcon;
    private int _typeIndex = -1;
    private float _newConditionCoolTime;
    private int _maxHp;

    /// <summary>The condition whose icon is shown, or None.</summary>
    public ExtraType ShownType => _typeIndex < 0 || !(_conditionBase?.ActiveSelf ?? false) ? ExtraType.None : s_typeList[_typeIndex];

    public int CharaId => _charaId;

    public float BarFill => _hpGuage?.FillAmount ?? 0;

    /// <summary>
    /// Figure pixels from the feet to the bar: just over the head. Figures grow by 20 rig pixels a
    /// variation from 110, so one height for all would float far above the small ones.
    /// </summary>
    public static float BarHeightOf(int charaId) => 110 + 20 * (CharacterObject.IdToVariation(charaId) - 1) + 24;

    public void Setup(CharaCondition conditon, int charaId, int side, int maxHp, Dictionary<ExtraType, Sprite> conditionIcon)
    {
        _condition = conditon;
        _conditionIcon = conditionIcon;
        _charaId = charaId;
        _maxHp = maxHp;

        // The enemy unit is mirrored; the overlay mirrors back so it reads the right way round.
        var s = side == (int)BattleDefine.Side.Player ? 3f : -3f;
        var scale = new Vector3(s, 3, 1);
        var position = new Vector3(0, BarHeightOf(charaId), 0);
        if (_conditionBase is not null)
        {
            _conditionBase.Transform.LocalScale = scale;
            _conditionBase.Transform.LocalPosition = position;
        }

        if (_hpBase is not null)
        {
            _hpBase.LocalScale = scale;
            _hpBase.LocalPosition = position;
        }

        if (_hpImage is not null && side is 0 or 1 && _hpSprite[side] is { } bar)
        {
            _hpImage.Sprite = bar;
        }

        if (_hpGuage is not null)
        {
            _hpGuage.FillAmount = 1;
        }

        _conditionBase?.SetActive(false);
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
            _hpGuage.FillAmount = _maxHp == 0 ? 0f : hpNow / (float)_maxHp;
        }

        if (_condition is null)
        {
            return;
        }

        var change = changeConditionDisp;
        if (_newConditionCoolTime > 0)
        {
            _newConditionCoolTime = MathF.Max(0, _newConditionCoolTime - BattleDefine.UpdateCoolTime);
            change = false;
        }

        var request = _condition.NewConditionRequest;
        if (!change && request == ExtraType.None && (_typeIndex == -1 || _condition.CheckCondition(s_typeList[_typeIndex])))
        {
            return;
        }

        int start;
        if (request != ExtraType.None && GetTypeToIndex(request) is var index and >= 0)
        {
            start = index;
            _typeIndex = index;
            _condition.NewConditionRequest = ExtraType.None;
            _newConditionCoolTime = NewConditionHold;
        }
        else
        {
            _condition.NewConditionRequest = ExtraType.None;
            start = _typeIndex == -1 ? 0 : _typeIndex;
            if (change && _typeIndex != -1)
            {
                start = (start + 1) % s_typeList.Length;
            }
        }

        var found = GetActiveCondition(start);
        if (found < 0)
        {
            _typeIndex = -1;
            _conditionBase?.SetActive(false);
            return;
        }

        _typeIndex = found;
        ChangeIcon(s_typeList[found]);
    }

    public void HideConditionIcon()
    {
        _typeIndex = -1;
        _conditionBase?.SetActive(false);
    }

    public static int GetTypeToIndex(ExtraType type) => Array.IndexOf(s_typeList, type);

    /// <summary>The position of the first active condition from <paramref name="startIx"/> on, cyclically, or -1.</summary>
    public int GetActiveCondition(int startIx)
    {
        if (_condition is null)
        {
            return -1;
        }

        for (var i = 0; i < s_typeList.Length; i++)
        {
            var ix = (startIx + i) % s_typeList.Length;
            if (_condition.CheckCondition(s_typeList[ix]))
            {
                return ix;
            }
        }

        return -1;
    }

    public void ChangeIcon(ExtraType type)
    {
        if (_conditionIcon is not null && _conditionIcon.TryGetValue(type, out var icon))
        {
            if (_iconImage is not null)
            {
                _iconImage.Sprite = icon;
                UnitOverlayTemplates.FitIcon(_iconImage);
            }

            _conditionBase?.SetActive(true);
        }
    }
}
