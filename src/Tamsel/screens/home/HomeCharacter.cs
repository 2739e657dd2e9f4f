using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One character of the home garden: idles, walks, turns at the edges, cheers and staggers in an endless random loop.</summary>
public sealed class HomeCharacter : Component
{
    public const int MOVE_PAR_SECOND = 50;
    private const float PUT_AWAY_SECONDS = 1f;

    internal OutgameCharacter _character = null!;
    private Dictionary<HomeMotionData.HomeMotionType, Func<CancellationToken, Task>> _motionFuncDictionary = new();
    private RectangleF _parentRect;
    private CancellationTokenSource? _cts;
    private bool _isInitialized;
    private RandomSource? _random;

    internal bool isInitialized => _isInitialized;

    /// <summary>The token the motion loop runs its motions with.</summary>
    internal CancellationToken loopToken => _cts?.Token ?? CancellationToken.None;

    internal float screenWidth { get; set; } = ScreenUtil.minWidth;

    private RandomSource Random => _random ??= Runtime.Current.CreateRandom("HomeCharacter" + GameObject.Name);

    public async Task Setup(int characterId, bool randomPosition, int order, RectangleF parentRect)
    {
        if (_isInitialized)
        {
            _cts?.Cancel();
            _cts?.Dispose();
            _cts = null;
            _isInitialized = false;
        }

        _parentRect = parentRect;
        await _character.Setup(OutgameCharacter.Mode.Home, characterId, "Object", order, false);
        _cts = new CancellationTokenSource();
        if (randomPosition)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(Random.Range(parentRect.XMin, parentRect.XMax), p.Y, p.Z);
        }

        _motionFuncDictionary = new Dictionary<HomeMotionData.HomeMotionType, Func<CancellationToken, Task>>
        {
            [HomeMotionData.HomeMotionType.Wait] = DoWaiting,
            [HomeMotionData.HomeMotionType.GoRight] = DoGoingRight,
            [HomeMotionData.HomeMotionType.GoLeft] = DoGoingLeft,
            [HomeMotionData.HomeMotionType.Appeal] = DoAppeal,
            [HomeMotionData.HomeMotionType.KnockBack] = DoKnockingBack,
        };
        _isInitialized = true;
    }

    public void StartMotion()
    {
        if (_cts is null)
        {
            return;
        }

        RunMotionLoop(_cts.Token).Forget();
    }

    public async Task PutAway()
    {
        if (!_isInitialized)
        {
            return;
        }

        _cts?.Cancel();
        Face(true);
        _character.DoMoving();
        var x = Transform.LocalPosition.X;
        await Transform.DOLocalMoveX(x + screenWidth, PUT_AWAY_SECONDS).SetEase(Ease.InSine).SetLink(GameObject);
    }

    public async Task DoMotion(CancellationToken token)
    {
        var type = DrawNextMotion();
        if (type is not { } drawn || !_motionFuncDictionary.TryGetValue(drawn, out var motion))
        {
            throw new OperationCanceledException("No motion to draw.");
        }

        await motion(token);
    }

    /// <summary>A motion type drawn by the table's weights, or null when no row has a positive weight.</summary>
    public HomeMotionData.HomeMotionType? DrawNextMotion()
    {
        var total = 0;
        foreach (var row in HomeMotionData.dataList ?? new List<HomeMotionData>())
        {
            total += Math.Max(0, row.Weight);
        }

        if (total <= 0)
        {
            return null;
        }

        var pick = Random.Next(total);
        foreach (var row in HomeMotionData.dataList!)
        {
            var weight = Math.Max(0, row.Weight);
            if (pick < weight)
            {
                return row.MotionType;
            }

            pick -= weight;
        }

        return null;
    }

    public async Task DoWaiting(CancellationToken token)
    {
        _character.DoWaiting();
        await GameTask.Delay(DurationOf(HomeMotionData.HomeMotionType.Wait) * 1000, token);
    }

    public Task DoAppeal(CancellationToken token) => PlayOnce(_character.DoAppeal, HomeMotionData.HomeMotionType.Appeal, token);

    public Task DoKnockingBack(CancellationToken token) => PlayOnce(_character.DoKnockingBack, HomeMotionData.HomeMotionType.KnockBack, token);

    public Task DoGoingRight(CancellationToken token) => Walk(true, DurationOf(HomeMotionData.HomeMotionType.GoRight), token);

    public Task DoGoingLeft(CancellationToken token) => Walk(false, DurationOf(HomeMotionData.HomeMotionType.GoLeft), token);

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    private async Task RunMotionLoop(CancellationToken token)
    {
        if (!_isInitialized)
        {
            return;
        }

        try
        {
            // A random start so the garden does not move in step.
            await GameTask.Delay(Random.Next(1000), token);
            while (!token.IsCancellationRequested)
            {
                await DoMotion(token);
            }
        }
        catch (OperationCanceledException)
        {
            // A send-off, a new set-up or a table without motions ends the loop where it stands.
        }
    }

    private async Task PlayOnce(Func<bool, CancellationToken, Task> action, HomeMotionData.HomeMotionType type, CancellationToken token)
    {
        action(false, _cts?.Token ?? token).Forget();
        await GameTask.Delay(DurationOf(type) * 1000, token);
    }

    private async Task Walk(bool toRight, int duration, CancellationToken token)
    {
        _character.DoMoving();
        var x = Transform.LocalPosition.X;
        var edge = _parentRect.Width * 0.5f * (toRight ? 1 : -1);
        var distance = duration * MOVE_PAR_SECOND;
        var target = toRight ? x + distance : x - distance;
        Face(toRight);
        Tween walk;
        if (toRight ? target <= edge : target >= edge)
        {
            walk = Transform.DOLocalMoveX(target, duration).SetEase(Ease.Linear);
        }
        else
        {
            // Walk to the edge, turn once and walk back for the rest of the time.
            var t1 = Math.Abs(edge - x) / MOVE_PAR_SECOND;
            var back = toRight ? edge - (duration - t1) * MOVE_PAR_SECOND : edge + (duration - t1) * MOVE_PAR_SECOND;
            walk = Tween.Sequence()
                .Append(Transform.DOLocalMoveX(edge, t1).SetEase(Ease.Linear))
                .AppendCallback(() => Face(!toRight))
                .Append(Transform.DOLocalMoveX(back, duration - t1).SetEase(Ease.Linear));
        }

        _ = walk.SetLink(GameObject);
        using (token.Register(static state => ((Tween)state!).Kill(), walk))
        {
            await walk;
        }

        token.ThrowIfCancellationRequested();
    }

    private void Face(bool right)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(right ? 1 : -1, s.Y, s.Z);
    }

    private static int DurationOf(HomeMotionData.HomeMotionType type)
    {
        foreach (var row in HomeMotionData.dataList ?? new List<HomeMotionData>())
        {
            if (row.MotionType == type)
            {
                return row.Duration;
            }
        }

        return 0;
    }
}
