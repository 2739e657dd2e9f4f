/*
 * Places and pulses one band picture in field units. Setup looks up the special's row and turns
 * its AreaSize into a drawn width and an offset; an _areaSize of 0 afterwards means there is no
 * band, and showing, stepping and stopping then do nothing. StartAreaDisp shows the band, Update
 * moves and fades it each frame through StepFrame, and StopAreaDisp hides it, so Setup has to come
 * first.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tamsel.Data;

namespace Tamsel.Battle;

/// <summary>
/// The pulsing band on the ground that shows where the charged special attack would land: it
/// starts at the enemy nearest the player's fort and follows the front each rendered frame while shown.
/// </summary>
public sealed class SpecialArea : Component
{
    public const float AreaPositionY = -110.0f;
    public const float AreaSizeHeight = 0.9f;
    public const float AreaAnimeTime = 2.0f;
    /// <summary>
    /// Half of AreaAnimeTime. StepFrame uses the time itself as the 0 to 1 phase, so with a half
    /// other than 1 the pulse would no longer peak at AreaAlphaMax.
    /// </summary>
    public const float AreaAnimeHalf = 1.0f;
    public const float AreaAlphaMin = 0.3f;
    public const float AreaAlphaMax = 1.0f;

    /// <summary>
    /// Keyed by the special's AreaSize; a size that is not listed here gets no band.
    /// </summary>
    private readonly Dictionary<int, AreaParam> _areaParam = new()
    {
        [300] = new AreaParam(408, 110.5f),
        [600] = new AreaParam(728, 260.5f),
        [900] = new AreaParam(1058, 410.5f),
    };

    internal Transform? _areaPosition;
    internal SpriteRenderer? _areaImage;
    private float _enemyFortPosX;
    private float _areaSize;
    private float _areaOffset;
    private float _animeFrame;

    public bool IsAreaDisp { get; set; }

    public bool IsAreaUse => _areaSize != 0;

    /// <summary>The band's current alpha.</summary>
    public float Alpha => _areaImage?.Color.A ?? 0;

    public void Setup(int specialId)
    {
        // Read once here, so the enemy fort has to exist before Setup; without it the fallback
        // front is 0.
        _enemyFortPosX = BattleManager.instance?.GetFortObject(BattleDefine.Side.Enemy)?.FieldPos.X ?? 0;
        if (_areaImage is not null)
        {
            _areaImage.Enabled = false;
        }

        IsAreaDisp = false;
        _animeFrame = 0;
        _areaSize = 0;
        if (specialId == 0 || SpecialAttackData.GetDataByType(specialId) is not { } row || !_areaParam.TryGetValue(row.AreaSize, out var param))
        {
            return;
        }

        _areaSize = param.areaSize;
        _areaOffset = param.offsetPos;
        ApplySize();
    }

    // The band's picture is stretched to the drawn size in local units (again once it has loaded).
    private void ApplySize()
    {
        if (_areaImage?.Sprite is { } sprite && sprite.Size.X > 0 && sprite.Size.Y > 0)
        {
            // A width of 408 is 4.08 local units, so a sprite 2 units wide is scaled by 2.04; the
            // height comes out as 0.9 for any sprite.
            _areaImage.Transform.LocalScale = new Vector3(_areaSize / 100 / sprite.Size.X, AreaSizeHeight / sprite.Size.Y, 1);
        }
    }

    public void StartAreaDisp()
    {
        if (_areaSize == 0)
        {
            return;
        }

        IsAreaDisp = true;
        _animeFrame = 0;
        ApplySize();
        if (_areaImage is not null)
        {
            _areaImage.Color = new Color(1, 1, 1, AreaAlphaMin);
            _areaImage.Enabled = true;
        }

        SetAreaDispPosition();
    }

    public void StopAreaDisp()
    {
        if (_areaSize == 0)
        {
            return;
        }

        IsAreaDisp = false;
        _animeFrame = 0;
        if (_areaImage is not null)
        {
            _areaImage.Enabled = false;
        }
    }

    public void SetAreaDispPosition()
    {
        if (_areaSize == 0 || _areaPosition is null)
        {
            return;
        }

        var front = _enemyFortPosX;
        if (BattleManager.instance?.GetCharaController() is { } registry)
        {
            // Walks the registry in place: this runs every frame and must not allocate.
            var units = registry.Characters;
            var found = false;
            for (var i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                // The first enemy replaces the fort's x even if it stands behind the fort; after
                // that only a smaller x wins. Enemies at 900 and 700 give 700, and the fort's x
                // stays only when there is no enemy.
                if (unit.Side == (int)BattleDefine.Side.Enemy && (!found || unit.FieldPos.X < front))
                {
                    front = unit.FieldPos.X;
                    found = true;
                }
            }
        }

        var z = _areaPosition.LocalPosition.Z;
        _areaPosition.LocalPosition = new Vector3((front + _areaOffset) * FieldSpace.LocalPerVirtual, AreaPositionY * FieldSpace.LocalPerVirtual, z);
    }

    protected override void Update() => StepFrame();

    /// <summary>One rendered frame while shown: follow the front and pulse.</summary>
    internal void StepFrame()
    {
        if (_areaSize == 0 || !IsAreaDisp)
        {
            return;
        }

        SetAreaDispPosition();
        // Time moves by a fixed amount per rendered frame, and the phase rises to 1 and falls
        // back: at 0.5 and at 1.5 it is 0.5, which gives an alpha of 0.3 + 0.7 * 0.5 = 0.65.
        _animeFrame += BattleDefine.UpdateCoolTime;
        float phase;
        if (_animeFrame >= AreaAnimeTime)
        {
            _animeFrame = 0;
            phase = 0;
        }
        else
        {
            phase = _animeFrame < AreaAnimeHalf ? _animeFrame : AreaAnimeTime - _animeFrame;
        }

        if (_areaImage is not null)
        {
            _areaImage.Color = new Color(1, 1, 1, AreaAlphaMin + (AreaAlphaMax - AreaAlphaMin) * phase);
        }
    }
}
