/*
 * Keeps the camera's local x within the stage and combines it with a vertical shake offset. Setup
 * derives the travel limits from stage and screen size, and the other methods rely on them. Each
 * frame UpdateFrame advances the shake first, then either holds x, during a scripted move or
 * outside play, or handles the drag. All position writes go through SetLocalPositionX, which adds
 * the current shake offset. The background callback receives x as a fraction of the limit.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>
/// The battle camera: the player drags it sideways while the battle runs, it moves by itself to
/// points of interest, shakes for special attacks and a fort's collapse, and reports its
/// horizontal position to the background. Shakes and drags run each rendered frame in the
/// camera slot; scripted moves count battle steps of 1/60 s per frame.
/// </summary>
public sealed class FieldCameraController : Component
{
    public static readonly float StandardRatio = 16f / 9f;

    /// <summary>
    /// Pointer travel below this counts as no movement.
    /// </summary>
    private const float StillPointer = 0.00001f;

    private readonly Dictionary<ShakePattern, ShakeParam> _shakeParamDic = new()
    {
        [ShakePattern.SpUbaro] = new ShakeParam(1.0f, 0.6f),
        [ShakePattern.SpQuilse] = new ShakeParam(0.3f, 1.0f),
        [ShakePattern.SpTisk] = new ShakeParam(0.3f, 0.7f),
        [ShakePattern.SpHovlan] = new ShakeParam(0.6f, 0.2f),
        [ShakePattern.FortCrush] = new ShakeParam(0.15f, 3.0f),
    };

    internal Camera? _fieldCamera;
    internal float _moveSpeed = 0.5f;
    private Vector3 _lastMousePos;
    private bool _wasPointerDown;
    private Action<float>? _bgScrollUpdate;
    private float _stageSize;
    private float _scrollWidthMax;
    private ShakePattern _shakePattern = ShakePattern.None;
    private ShakeParam _nowShakeParam;
    /// <summary>
    /// Vertical offset computed by UpdateCameraShake; it reaches the transform only at the next
    /// SetLocalPositionX.
    /// </summary>
    private float _localPositionY;
    private float _shakeTime;
    /// <summary>
    /// One delegate kept for both adding and removing the frame system.
    /// </summary>
    private Action? _frame;

    public Camera? fieldCamera => _fieldCamera;

    /// <summary>
    /// Field width left over once the visible part is subtracted from the stage; 0 when the whole
    /// stage fits.
    /// </summary>
    public float ActualMoveWidth { get; private set; }

    /// <summary>
    /// True while MoveCameraPosition runs; UpdateFrame then ignores drags.
    /// </summary>
    public bool IsCameraMoveAnimation { get; private set; }

    /// <summary>The camera's largest local x either way.</summary>
    public float ScrollWidthMax => _scrollWidthMax;

    /// <summary>The field width the camera shows.</summary>
    public float VisibleWidth { get; private set; }

    public ShakePattern CurrentShake => _shakePattern;

    public float ShakeOffset => _localPositionY;

    public IReadOnlyDictionary<ShakePattern, ShakeParam> ShakeTable => _shakeParamDic;

    /// <summary>The field width shown on a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static float VisibleWidthOf(int width, int height)
    {
        // A height of 0 would divide by zero, so the standard ratio stands in.
        var aspect = height == 0 ? StandardRatio : width / (float)height;
        // Below the base ratio the width shrinks in proportion to 16:9, so 4:3 would show 0.75 of
        // FieldBaseWidth. Otherwise the pixel width is divided by the pixels per field unit of
        // height.
        return aspect < BattleDefine.FieldBaseRato
            ? aspect / StandardRatio * BattleDefine.FieldBaseWidth
            : width / (height / BattleDefine.FieldBaseHeight);
    }

    public void Setup(Action<float> bgScrollUpdate, float stageSize)
    {
        _bgScrollUpdate = bgScrollUpdate;
        _stageSize = stageSize;
        var screen = Screen.Of(Runtime);
        VisibleWidth = VisibleWidthOf(screen.Width, screen.Height);
        if (_fieldCamera is not null)
        {
            // Half the field's height in world units (one per design pixel) fills the screen's height.
            _fieldCamera.OrthographicSize = BattleDefine.FieldBaseHeight / 2;
        }

        ActualMoveWidth = _stageSize - VisibleWidth;
        if (ActualMoveWidth <= 0)
        {
            // A stage no wider than the view pins the camera at 0, and the zero limit also stops
            // background updates.
            ActualMoveWidth = 0;
            _scrollWidthMax = 0;
        }
        else
        {
            // Converts field width to camera travel: an ActualMoveWidth equal to FieldBaseWidth
            // gives exactly CameraScrollWidthMax.
            _scrollWidthMax = ActualMoveWidth * BattleDefine.CameraScrollWidthMax / BattleDefine.FieldBaseWidth;
        }

        // Starts at the left end. A move time of 0 finishes before any await, so nothing is left
        // running after Forget.
        MoveCameraPosition(-_stageSize / 2, 0).Forget();
    }

    public async Task MoveCameraPosition(float posX, float moveTime)
    {
        IsCameraMoveAnimation = true;
        try
        {
            var start = Transform.LocalPosition.X;
            // Doubling maps a field x measured from the centre onto the travel width, and the cap
            // stops at the stage's end. With ActualMoveWidth 1000, posX 300 gives 0.6 of the
            // limit, and 500 or more gives all of it.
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
            // Linear interpolation that begins at the start position and stops before t reaches
            // moveTime, hence the exact placement after the loop.
            for (var t = 0f; t < moveTime; t += BattleManager.GetUpdateTime())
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
            // Also runs when the token cancels the wait; otherwise the flag would stay set and
            // block dragging.
            IsCameraMoveAnimation = false;
        }
    }

    public async Task SetCameraShake(ShakePattern pattern, int delayMilisecond)
    {
        // A pattern without a table entry, such as None, leaves a running shake untouched.
        if (!_shakeParamDic.TryGetValue(pattern, out var param))
        {
            return;
        }

        if (delayMilisecond != 0)
        {
            await GameTask.DelaySeconds(delayMilisecond / 1000.0, DestroyCancellationToken);
        }

        // Assigned only after the delay, so an earlier shake goes on until then and is replaced
        // here.
        _shakePattern = pattern;
        _nowShakeParam = param;
        _shakeTime = param.Duration;
    }

    protected override void OnEnable()
    {
        _frame ??= UpdateFrame;
        Runtime.AddSystem(FrameSlot.Camera, _frame);
    }

    protected override void OnDisable()
    {
        if (_frame is not null)
        {
            Runtime.RemoveSystem(FrameSlot.Camera, _frame);
        }
    }

    /// <summary>One rendered frame: shake, then drag while the battle runs, then apply.</summary>
    internal void UpdateFrame()
    {
        UpdateCameraShake();
        var manager = BattleManager.instance;
        if (IsCameraMoveAnimation || manager is null || !manager.IsPlayUpdate)
        {
            // Tracks the pointer here too, so a button already held when dragging resumes is not
            // taken for a new press.
            _wasPointerDown = Runtime.Input.PointerDown;
            // Writes x back unchanged so that the new shake offset is applied.
            SetLocalPositionX(Transform.LocalPosition.X);
            return;
        }

        UpdateCameraDrag();
    }

    public void UpdateCameraShake()
    {
        if (_shakePattern == ShakePattern.None)
        {
            return;
        }

        var random = BattleManager.instance?.PresentationRandom;
        // With no random source the offset is 0, but the shake still counts down.
        var r = random is null ? 0 : random.Range(-_nowShakeParam.Width, _nowShakeParam.Width);
        _shakeTime -= BattleDefine.UpdateCoolTime;
        if (_shakeTime <= 0)
        {
            _shakePattern = ShakePattern.None;
            // Zeroed at the end so the camera returns to its resting height.
            _localPositionY = 0;
        }
        else
        {
            // Fades linearly: with half the duration left, the random offset is halved.
            _localPositionY = r * _shakeTime / _nowShakeParam.Duration;
        }
    }

    public void UpdateCameraDrag()
    {
        var input = Runtime.Input;
        var p = new Vector3(input.PointerPosition, 0);
        if (input.PointerDown && !_wasPointerDown)
        {
            // A new press restarts the measurement, so the distance is 0 on that frame and the
            // camera does not jump to the pointer.
            _lastMousePos = p;
        }

        _wasPointerDown = input.PointerDown;
        if (Vector3.Distance(p, _lastMousePos) < StillPointer)
        {
            // The second test catches the frame on which a shake has just ended and its zeroed
            // offset still has to be written.
            if (_shakePattern != ShakePattern.None || _localPositionY != Transform.LocalPosition.Y)
            {
                SetLocalPositionX(Transform.LocalPosition.X);
            }

            return;
        }

        var dx = p.X - _lastMousePos.X;
        _lastMousePos = p;
        if (input.PointerDown)
        {
            // Subtracting makes the field follow the pointer. At speed 0.5 and a frame of 0.02 s,
            // dragging 100 to the right moves the camera 1 to the left.
            var x = Transform.LocalPosition.X - dx * Runtime.Time.DeltaTime * _moveSpeed;
            SetLocalPositionX(Math.Clamp(x, -_scrollWidthMax, _scrollWidthMax));
        }

        UpdateBgMultiScroll();
    }

    /// <summary>
    /// Does not limit posX; callers pass a value already within range. Y is replaced by the shake
    /// offset and Z is kept.
    /// </summary>
    public void SetLocalPositionX(float posX)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(posX, _localPositionY, position.Z);
    }

    public void UpdateBgMultiScroll()
    {
        // A zero limit means there is nothing to scroll and would make the division below invalid.
        // Otherwise the callback gets -1 at the left end, 0 in the centre and 1 at the right end.
        if (_bgScrollUpdate is not null && _scrollWidthMax != 0)
        {
            _bgScrollUpdate(Transform.LocalPosition.X / _scrollWidthMax);
        }
    }
}
