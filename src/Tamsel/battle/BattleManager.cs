/*
 * Keeps a battle in one state value and lets that value decide what runs: the system registered in
 * OnEnable calls BattleStep only in BattleLoop. BattleInit comes first, behind the input shield,
 * and sets up the controllers in the order they depend on; BattleReady then opens the loop. Pause
 * and the special attack leave the loop and hand back to it, the pause also stopping the time
 * scopes of field and lane. Time is counted in fixed steps, and recorded events carry the step
 * number. The field object lives outside this component's own hierarchy, so it is destroyed
 * explicitly.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Common;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// Runs one battle: builds the field and the controllers, holds the state machine, advances the
/// battle by exactly one fixed step in every frame in which it runs, handles pause, retire, the
/// special attack and the game over, and is the facade through which the battle's parts meet.
/// </summary>
public sealed partial class BattleManager : SingletonComponent<BattleManager>
{
    /// <summary>
    /// The normal order is BattleInit, BattleReady, BattleLoop; BattlePause and BattleSpecial are
    /// entered from the loop and return to it. A state added here stops the simulation unless
    /// IsPlayUpdate is widened.
    /// </summary>
    public enum ButtleState
    {
        BattleInit = 0,
        BattleReady = 1,
        BattleLoop = 2,
        BattlePause = 3,
        BattleSpecial = 4,
        BattleGameover = 5,
    }

    /// <summary>
    /// BattleInit and BattleStep use the non-nullable parts without a check, so these must be
    /// assigned before either runs. The nullable ones are skipped when absent.
    /// </summary>
    internal PlayerController _playerController = null!;
    internal EnemyController _enemyController = null!;
    internal HitController _hitController = null!;
    internal CharaController _charaController = null!;
    internal SpecialController _specialController = null!;
    internal Transform? _safeArea;
    internal EffectController _effectController = null!;
    internal GameObject? _pauseUI;
    internal AnimationButton? _pauseStartButton;
    internal AnimationButton? _pauseRetireButton;
    internal AnimationButton? _pauseRestartButton;
    internal InGameSoundUtility _ingameSoundUtility = null!;
    internal GameObject? _inGameShield;

    private FieldController? _fieldController;
    private BgController? _bgController;
    private FieldCameraController? _fieldCameraController;
    private FortController? _fortController;
    private GameObject? _fieldObject;
    private BattleParam _battleParam;
    private StageData? _stageData;
    private ButtleState _battleState = ButtleState.BattleInit;
    private float _stageWidth = BattleDefine.StageWidthMin;
    private readonly List<BattleEvent> _events = new();
    private Action? _step;
    private Action? _endSpecial;

    /// <summary>
    /// Sum of the fixed steps since BattleInit, not wall-clock time, so it stands still in pauses
    /// and special attacks.
    /// </summary>
    public float PlayTime { get; private set; }

    public float StageWidth
    {
        get => _stageWidth;
        // Clamped, so a width derived from a very short or long stage ends at the minimum or
        // maximum.
        set => _stageWidth = Math.Clamp(value, BattleDefine.StageWidthMin, BattleDefine.StageWidthMax);
    }

    public bool IsBossStage { get; private set; }

    public int PlayerSummonCount { get; set; }

    public ButtleState State => _battleState;

    public bool IsGameOver => _battleState == ButtleState.BattleGameover;

    public bool IsPlayUpdate => _battleState == ButtleState.BattleLoop;

    /// <summary>
    /// Strictly below the limit: with the count at the limit the answer is already false.
    /// </summary>
    public bool IsCanPlayerSummon => PlayerSummonCount < BattleDefine.FieldCharaMaxCount;

    public bool HasAdBuff => _battleParam.hasAdBuff;

    public bool IsShielded
    {
        // Without a shield object this reads false and setting it does nothing.
        get => _inGameShield?.ActiveSelf ?? false;
        set => _inGameShield?.SetActive(value);
    }

    /// <summary>Battle steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Draws of the simulation: lanes, knock-back and condition chances.</summary>
    public RandomSource SimulationRandom { get; internal set; } = null!;

    /// <summary>Draws of the presentation (hit offsets, smoke), kept apart so they never shift the simulation.</summary>
    public RandomSource PresentationRandom { get; internal set; } = null!;

    /// <summary>What happened in the battle, by step.</summary>
    public IReadOnlyList<BattleEvent> Events => _events;

    /// <summary>The battle field's root, drawn in world space by the battle camera.</summary>
    public GameObject? FieldObject => _fieldObject;

    /// <summary>The one result of the battle once it is over: true for a win.</summary>
    public bool? IsWon { get; private set; }

    public static float GetUpdateTime() => BattleDefine.UpdateCoolTime;

    protected override void Awake()
    {
        base.Awake();
        SimulationRandom = Runtime.CreateRandom("battle.simulation");
        PresentationRandom = Runtime.CreateRandom("battle.presentation");
    }

    // The battle's step runs in the frame's simulation slot, after the components have read the
    // frame's taps, and only while the battle runs.
    protected override void OnEnable()
    {
        // Created once and kept, because RemoveSystem in OnDisable needs the same delegate that
        // was added; a fresh lambda would not match it.
        _step ??= () =>
        {
            if (IsPlayUpdate)
            {
                BattleStep();
            }
        };
        Runtime.AddSystem(FrameSlot.SimulationStep, _step);
    }

    protected override void OnDisable()
    {
        if (_step is not null)
        {
            Runtime.RemoveSystem(FrameSlot.SimulationStep, _step);
        }
    }

    protected override void OnDestroy()
    {
        // The field was instantiated without a parent, so it does not go away together with this
        // object.
        Destroy(_fieldObject);
        _fieldObject = null;
        base.OnDestroy();
    }

    /// <summary>One fixed step of the battle, in the order the parts depend on.</summary>
    internal void BattleStep()
    {
        // Counted first, so events recorded during the step carry its own number: 1 in the first
        // step, 0 for anything noted before it.
        StepCount++;
        PlayTime += BattleDefine.UpdateCoolTime;
        _playerController.UpdatePlayer();
        // The waiting time is added before UpdateSummon, which therefore already sees this step's
        // time. Once IsSummonEnd is true, neither runs.
        if (!_enemyController.IsSummonEnd)
        {
            _enemyController.AddWaitTime(BattleDefine.UpdateCoolTime);
            _enemyController.UpdateSummon();
        }

        _hitController.UpdateHitController();
        _charaController.UpdateCharacterController();
        _fortController?.UpdateFort();
        _ingameSoundUtility.UpdateMashSE();
    }

    /// <summary>
    /// Leaves the state at BattleInit and the shield up; BattleReady changes both. A missing stage,
    /// asset manager, field template or field controller throws, while a missing background, camera
    /// or fort ends the set-up at that point without an error.
    /// </summary>
    public async Task BattleInit(BattleParam parameter)
    {
        var token = DestroyCancellationToken;
        _battleState = ButtleState.BattleInit;
        IsShielded = true;
        _pauseUI?.SetActive(false);
        _battleParam = parameter;
        _stageData = StageData.GetDataById(parameter.stageId) ?? throw new InvalidOperationException($"No stage {parameter.stageId}.");
        StageWidth = BattleDefine.StageWidthOf(_stageData.Duration);
        PlayTime = 0;
        IsBossStage = _stageData.IsBossStage;

        var assets = AssetManager.instance ?? throw new InvalidOperationException("No asset manager.");
        var fieldTemplate = await assets.Load<Template>(BattleTemplates.BattleFieldAddress, GameObject)
            ?? throw new InvalidOperationException("The battle field could not be loaded.");
        // The manager may have been destroyed during the load. Instantiating after that would
        // leave a field that OnDestroy can no longer remove.
        token.ThrowIfCancellationRequested();

        // The field lives in world space, outside the screen's overlay canvases.
        _fieldObject = fieldTemplate.Instantiate(null);
        _fieldController = _fieldObject.GetComponent<FieldController>() ?? throw new InvalidOperationException("The battle field has no field controller.");
        await _fieldController.Setup();

        _bgController = _fieldObject.GetComponentInChildren<BgController>(true);
        if (_bgController is null)
        {
            return;
        }

        await _bgController.Setup("bg_battle_" + _stageData.TimeId, StageWidth);
        _fieldCameraController = _fieldObject.GetComponentInChildren<FieldCameraController>(true);
        if (_fieldCameraController is null)
        {
            return;
        }

        // The camera drives the background through this callback, so the background is set up
        // first, and both get the same stage width.
        _fieldCameraController.Setup(_bgController.UpdateScrollPosition, StageWidth);
        _fortController = _fieldObject.GetComponentInChildren<FortController>(true);
        if (_fortController is null)
        {
            return;
        }

        await _fortController.Setup(_stageData.Duration);
        await _playerController.Setup();
        await _enemyController.Setup(parameter.stageId);
        WirePauseButtons();

        var party = UserData.instance.GetSelectedParty();
        // Copied into a new list, so changes to it do not reach the saved party; without a party
        // the list is empty.
        var playerIds = new List<int>(party?.characterIds ?? new List<int>());
        var enemyIds = new List<int>
        {
            _stageData.EnemySlot1, _stageData.EnemySlot2, _stageData.EnemySlot3,
            _stageData.EnemySlot4, _stageData.EnemySlot5, _stageData.EnemySlot6,
        };
        // The position in the outer list tells the sides apart: index 0 holds the player's
        // characters, index 1 the six enemy slots in stage order.
        await _charaController.Setup(new List<List<int>> { playerIds, enemyIds }, _stageData.Duration, _fieldController.CharaLane);

        // Without a party, a new UserSpecialAttackData supplies its default id and level, so the
        // special controller is still set up.
        var special = party?.specialAttack ?? new UserSpecialAttackData();
        await _specialController.Setup(special.specialAttackId, special.level, _fieldController.SpecialLane);
        _fieldController.SpecialArea?.Setup(special.specialAttackId);
        await _effectController.Setup(_fieldController.CharaLane);
        await GameTask.NextFrame(token);
    }

    /// <summary>
    /// Needs a finished BattleInit, as the first step may run as soon as the state becomes
    /// BattleLoop. The shield stays up while the tips are read.
    /// </summary>
    public async Task BattleReady()
    {
        var token = DestroyCancellationToken;
        _battleState = ButtleState.BattleReady;
        SoundManager.instance?.PlayBgm(IsBossStage ? "BGM/tamsel_bgm_boss" : "BGM/tamsel_bgm_battle");
        await TipsPopup.ShowIfUnread(UserData.TipsType.Battle);
        // The tips popup can stay open for any length of time, and the manager may be gone when it
        // closes.
        if (!IsAlive(this) || token.IsCancellationRequested)
        {
            return;
        }

        _battleState = ButtleState.BattleLoop;
        IsShielded = false;
        await GameTask.NextFrame(token);
    }

    /// <summary>
    /// Also serves as the cancel action of the retire popup: the state is then already BattlePause,
    /// and the call merely brings the hidden panel back.
    /// </summary>
    public void PauseBattle()
    {
        _battleState = ButtleState.BattlePause;
        _pauseUI?.SetActive(true);
        SetFieldSpeed(0);
        ChangeAnimationSpeed(0);
    }

    /// <summary>
    /// Does not hide the pause panel; callers do that before calling.
    /// </summary>
    public void RestartBattle()
    {
        _battleState = ButtleState.BattleLoop;
        SetFieldSpeed(1);
        ChangeAnimationSpeed(1);
    }

    public void InGameBackPressed()
    {
        // Both conditions matter: while the retire popup is open the state is BattlePause but the
        // panel is hidden, so neither branch runs and the battle stays paused.
        if (_battleState == ButtleState.BattlePause && (_pauseUI?.ActiveSelf ?? false))
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_03");
            _pauseUI?.SetActive(false);
            RestartBattle();
        }
        else if (_battleState == ButtleState.BattleLoop)
        {
            SoundManager.instance?.PlaySe("SE/tamsel_se_02");
            PauseBattle();
        }
    }

    /// <summary>
    /// The music stops at once, while the screen is left two frames later by a task nobody awaits,
    /// tied to this object's destroy token.
    /// </summary>
    public void QuitBattle()
    {
        SoundManager.instance?.StopBgm();
        LeaveAfterTwoFrames(DestroyCancellationToken).Forget();
    }

    public void StartSpecail()
    {
        // Only a running battle may start a special attack, which also rejects a second start
        // while one is in progress.
        if (!IsPlayUpdate)
        {
            return;
        }

        _battleState = ButtleState.BattleSpecial;
        IsShielded = true;
        _endSpecial ??= () =>
        {
            // The end may be reported after the state has moved on. Without this check it would
            // force the battle back into the loop.
            if (_battleState != ButtleState.BattleSpecial)
            {
                return;
            }

            IsShielded = false;
            _battleState = ButtleState.BattleLoop;
        };
        _specialController.StartSpecial(_endSpecial);
    }

    /// <summary>
    /// Freezes (0) or releases (1) the units and effects: the lane's time stands still with them,
    /// while the camera, the background, the special attack's presentation and the display run on.
    /// </summary>
    public void ChangeAnimationSpeed(float speed)
    {
        if (_fieldController?.LaneTimeScope is { } lane)
        {
            lane.Speed = speed;
        }

        _charaController.ChangeAnimationSpeed(speed);
        _effectController.ChangeAnimationSpeed(speed);
    }

    // The pause holds the whole field; the screen's display keeps running above it.
    private void SetFieldSpeed(float speed)
    {
        if (_fieldController?.FieldTimeScope is { } field)
        {
            field.Speed = speed;
        }
    }

    /// <summary>
    /// Removes effects and field ahead of the component itself. Clearing the reference keeps
    /// OnDestroy from destroying the same field twice.
    /// </summary>
    public void DestroyBattleManager()
    {
        _effectController.Delete();
        Destroy(_fieldObject);
        _fieldObject = null;
    }

    /// <summary>Notes an event of the battle at the current step.</summary>
    internal void Record(BattleEventKind kind, int value = 0) => _events.Add(new BattleEvent(StepCount, kind, value));

    internal void NotifyFortWarning() => Record(BattleEventKind.FortWarning);

    private void WirePauseButtons()
    {
        _pauseStartButton?.SetupAsPositiveButton(() =>
        {
            if (IsPlayUpdate)
            {
                PauseBattle();
            }
        });
        // The panel is hidden before the popup opens; cancelling runs PauseBattle, which shows it
        // again, and confirming runs QuitBattle.
        _pauseRetireButton?.SetupAsNegativeButton(() =>
        {
            _pauseUI?.SetActive(false);
            BattlePopup.Show(PauseBattle, QuitBattle);
        });
        _pauseRestartButton?.SetupAsPositiveButton(() =>
        {
            _pauseUI?.SetActive(false);
            RestartBattle();
        });
    }

    private static async Task LeaveAfterTwoFrames(CancellationToken token)
    {
        await GameTask.DelayFrames(2, token);
        ViewManager.instance?.BackView();
    }
}
