using System.Numerics;
using Engine;

namespace Tamsel.Battle;

/// <summary>
/// The base of everything on the field that can be hit (units and forts): its virtual position,
/// hit points, side, reach and pending knock-back, and the one rule by which damage is taken.
/// </summary>
public class FieldObject : Component
{
    /// <summary>Position in virtual field units; the battle moves this and the transform follows.</summary>
    public Vector3 FieldPos;

    private int _hitPointNow;

    public int HitPointNow
    {
        get => _hitPointNow;
        set => _hitPointNow = Math.Max(0, value);
    }

    public int HitPointMax { get; set; }

    public int Side { get; set; }

    public bool IsFort { get; set; }

    public bool IsAreaAttack { get; set; }

    public float SearchScale { get; set; }

    public float AttackScaleNear { get; set; }

    public float AttackScaleFar { get; set; }

    public int KnockBack { get; set; }

    public float BossScale { get; set; } = 1;

    public bool IsPlayerSide => Side == (int)BattleDefine.Side.Player;

    public bool IsEnemySide => Side == (int)BattleDefine.Side.Enemy;

    public bool IsBoss => BossScale != 1f;

    public void InitFieldParam(Vector3 position, int side, bool fort, bool area, float search, float attackNear, float attackFar, float bossScale)
    {
        FieldPos = position;
        Side = side;
        SearchScale = search;
        AttackScaleNear = attackNear;
        AttackScaleFar = attackFar;
        IsFort = fort;
        IsAreaAttack = area;
        BossScale = bossScale;
        KnockBack = 0;
    }

    public static Vector3 ConvertVirturlToLocalPosition(Vector3 position) => FieldSpace.VirtualToLocal(position);

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = ConvertVirturlToLocalPosition(position);

    /// <summary>Applies one hit; true exactly when this hit brought the hit points to 0.</summary>
    public bool SetDamage(int value, int knockback)
    {
        if (HitPointNow <= 0)
        {
            return false;
        }

        var left = HitPointNow - value;
        HitPointNow = left;
        KnockBack = Math.Max(KnockBack, knockback);
        return left <= 0;
    }
}
