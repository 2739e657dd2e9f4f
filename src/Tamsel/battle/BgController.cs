/*
 * Dresses a stage's background and gives it depth. Setup stores the stage's width and loads its
 * two sprites; UpdateScrollPosition then slides the back layer sideways in proportion to the
 * scroll value, while the front layer is not moved here.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Asset;

namespace Tamsel.Battle;

/// <summary>The field's two background layers: a front that stays with the field and a back that shifts with the camera.</summary>
public sealed class BgController : Component
{
    internal SpriteRenderer? _bgBack;
    internal SpriteRenderer? _bgFront;
    internal float _maxScrollValue = 6;
    private float _stageWidth = BattleDefine.StageWidthMin;
    private string _stageName = "";

    public float StageWidth
    {
        get => _stageWidth;
        set => _stageWidth = Math.Clamp(value, BattleDefine.StageWidthMin, BattleDefine.StageWidthMax);
    }

    /// <summary>
    /// Loads the back sprite, then the front; a sprite that fails to arrive leaves that layer's
    /// current picture in place.
    /// </summary>
    public async Task Setup(string stageName, float stageWidth)
    {
        _stageName = stageName;
        StageWidth = stageWidth;
        if (AssetManager.instance is not { } assets)
        {
            return;
        }

        var back = await assets.Load<Sprite>("StageBg/" + stageName + "_back", GameObject);
        if (_bgBack is not null && back is not null)
        {
            _bgBack.Sprite = back;
        }

        var front = await assets.Load<Sprite>("StageBg/" + stageName + "_front", GameObject);
        if (_bgFront is not null && front is not null)
        {
            _bgFront.Sprite = front;
        }
    }

    public void UpdateScrollPosition(float _scrollValue)
    {
        var camera = BattleManager.instance?.GetFieldCamera();
        // The shift grows with the camera's room to move: with a move width of half
        // FieldBaseWidth, travel is 6 * 0.5 = 3, and a scroll value of 0.5 puts the back at x =
        // 1.5. Without a camera the back returns to x = 0.
        var travel = camera is null ? 0 : _maxScrollValue * camera.ActualMoveWidth / BattleDefine.FieldBaseWidth;
        if (_bgBack is not null)
        {
            var position = _bgBack.Transform.LocalPosition;
            _bgBack.Transform.LocalPosition = new Vector3(travel * _scrollValue, position.Y, position.Z);
        }
    }

    public (float front, float back) GetCurrentScrollPositions() =>
        (_bgFront?.Transform.LocalPosition.X ?? 0, _bgBack?.Transform.LocalPosition.X ?? 0);
}
