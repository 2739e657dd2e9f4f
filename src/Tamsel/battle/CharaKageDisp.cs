using Engine;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>A unit's shadow on the ground.</summary>
public sealed class CharaKageDisp : Component
{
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

    public void Setup(int charaId, float bossScale)
    {
        if (_kageImage is not null)
        {
            _kageImage.SortingOrder = BattleDefine.FieldOrderCharaKage;
        }

        IsKageDisp = true;
    }
}
