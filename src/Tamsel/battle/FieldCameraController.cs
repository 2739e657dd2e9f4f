using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>
/// The battle camera: it looks at the field from its own object, moves to points of interest and
/// reports its horizontal position to the background. Dragging and shaking come with the camera's
/// full behaviour; until then the camera only moves when told.
/// </summary>
public sealed class FieldCameraController : Component
{
    internal Camera? _fieldCamera;
    private Action<float>? _bgScrollUpdate;
    private float _stageSize;
    private float _scrollWidthMax;

    public Camera? fieldCamera => _fieldCamera;

    public float ActualMoveWidth { get; private set; }

    public bool IsCameraMoveAnimation { get; private set; }

    public void Setup(Action<float> bgScrollUpdate, float stageSize)
    {
        _bgScrollUpdate = bgScrollUpdate;
        _stageSize = stageSize;
        var screen = Screen.Of(Runtime);
        var aspect = screen.Height == 0 ? 16f / 9 : screen.Width / (float)screen.Height;
        var visible = aspect < BattleDefine.FieldBaseRato ? aspect / (16f / 9) * BattleDefine.FieldBaseWidth : BattleDefine.FieldBaseHeight * aspect;
        ActualMoveWidth = _stageSize - visible;
        if (ActualMoveWidth <= 0)
        {
            ActualMoveWidth = 0;
            _scrollWidthMax = 0;
        }
        else
        {
            _scrollWidthMax = ActualMoveWidth * BattleDefine.CameraScrollWidthMax / BattleDefine.FieldBaseWidth;
        }

        MoveCameraPosition(-_stageSize / 2, 0).Forget();
    }

    public async Task MoveCameraPosition(float posX, float moveTime)
    {
        IsCameraMoveAnimation = true;
        try
        {
            var start = Transform.LocalPosition.X;
            var dest = MathF.Min(MathF.Abs(2 * posX), ActualMoveWidth) * BattleDefine.CameraScrollWidthMax / BattleDefine.FieldBaseWidth;
            if (posX < 0)
            {
                dest = -dest;
            }

            if (dest == start)
            {
                return;
            }

            if (moveTime <= 0)
            {
                SetLocalPositionX(dest);
                UpdateBgMultiScroll();
                return;
            }

            var token = BattleManager.instance?.DestroyCancellationToken ?? DestroyCancellationToken;
            for (var t = 0f; t < moveTime; t += BattleDefine.UpdateCoolTime)
            {
                SetLocalPositionX(start + t * (dest - start) / moveTime);
                UpdateBgMultiScroll();
                await GameTask.NextFrame(token);
            }

            SetLocalPositionX(dest);
            UpdateBgMultiScroll();
        }
        finally
        {
            IsCameraMoveAnimation = false;
        }
    }

    public Task SetCameraShake(ShakePattern pattern, int delayMilisecond) => Task.CompletedTask;

    public void SetLocalPositionX(float posX)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(posX, position.Y, position.Z);
    }

    public void UpdateBgMultiScroll()
    {
        if (_bgScrollUpdate is not null && _scrollWidthMax != 0)
        {
            _bgScrollUpdate(Transform.LocalPosition.X / _scrollWidthMax);
        }
    }
}
