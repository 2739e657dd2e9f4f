/*
 * Places a unit's ground shadow: Setup moves it by the offset that belongs to the character id,
 * sets its draw order and turns it on.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>A unit's shadow on the ground, drawn under every lane.</summary>
public sealed class CharaKageDisp : Component
{
    internal Transform? _kageBase;
    internal SpriteRenderer? _kageImage;

    public bool IsKageDisp
    {
        set
        {
            if (_kageImage is not null)
            {
                _kageImage.Enabled = value;
            }
        }
    }

    /// <summary>The shadow's offset from the unit's feet, in the layouts' unit space.</summary>
    public static Vector2 Offset(int charaId, float bossScale)
    {
        // Ids count from 1, so each run of CharaVariationCnt ids shares one group; groups other
        // than 1 and 2 get no offset.
        var g = (charaId - 1) / BattleDefine.CharaVariationCnt;
        var y = g switch
        {
            1 => -4.6f,
            2 => 0.2f,
            _ => 0f,
        };
        // The shadow is a child of the figure, so a boss's scale multiplies this offset; at
        // bossScale 2, -4.6 becomes -2.3 and lands at the same height.
        if (bossScale != 1f && y != 0)
        {
            y /= bossScale;
        }

        return new Vector2(g == 2 ? -0.5f : 0f, y);
    }

    public void Setup(int charaId, float bossScale)
    {
        var offset = Offset(charaId, bossScale);
        var at = _kageBase ?? Transform;
        at.LocalPosition = new Vector3(FieldSpace.UnitSpaceToFigure(offset.X), FieldSpace.UnitSpaceToFigure(offset.Y), 0);
        if (_kageImage is not null)
        {
            _kageImage.SortingOrder = BattleDefine.FieldOrderCharaKage;
        }

        IsKageDisp = true;
    }
}
