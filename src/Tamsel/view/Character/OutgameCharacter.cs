/*
 * Loads a character's figure template, places it under the bound container and plays motions on
 * its animator. Bind has to supply the transforms before Setup runs, and the motion tasks need the
 * animator that Setup stores. Setup replaces an earlier figure, then applies sorting, mode scale
 * and group correction in one go after its last wait. The display owns one template load id at a
 * time, which is given back on replacement or destruction.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// One character outside the battle: its animated figure, scaled and shadowed by display mode,
/// on a chosen sorting layer, with its motions played by trigger.
/// </summary>
public sealed partial class OutgameCharacter
{
    private Transform? _scaler;
    private Transform? _characterContainer;
    private Transform? _shadow;
    private Mode _mode;
    private GameObject? _characterObject;
    private Animator? _animator;
    /// <summary>
    /// True only after a complete set-up; it tells the next Setup that there is a figure to destroy
    /// and a template to release.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// Written once the new figure exists, so during a load it still names the previous character.
    /// </summary>
    private int _characterId;

    /// <summary>The character shown, 0 before the first set-up.</summary>
    internal int characterId => _characterId;
    /// <summary>
    /// Held for as long as the figure is in use, since the template was loaded for manual
    /// unloading.
    /// </summary>
    private string? _characterLoadId;

    /// <summary>Layout wiring: the transform scaled per mode, the parent of the figure and the shadow.</summary>
    public void Bind(Transform scaler, Transform characterContainer, Transform shadow)
    {
        _scaler = scaler;
        _characterContainer = characterContainer;
        _shadow = shadow;
    }

    internal Mode mode => _mode;

    internal GameObject? characterObject => _characterObject;

    internal Animator? animator => _animator;

    public async Task Setup(Mode mode, int characterId, string sortingLayerName = "Object", int offset = 0, bool isEnemy = false)
    {
        // The id alone decides: a call for the character already shown returns without applying
        // its mode, layer, offset or enemy look.
        if (_characterId == characterId)
        {
            return;
        }

        if (_isInitialized)
        {
            EngineObject.Destroy(_characterObject);
            ReleaseTemplate();
            // Cleared before the wait, so a call arriving in that frame does not destroy and
            // release the same figure again.
            _isInitialized = false;
            await GameTask.NextFrame();
        }

        var row = CharacterData.GetDataById(characterId)
            ?? throw new InvalidOperationException($"No character with id {characterId}.");
        var address = "Character/" + row.AssetId + (isEnemy ? "_e" : string.Empty);
        var (template, loadId) = await AssetManager.instance!.LoadWithManuallyUnload<Template>(address);
        // Stored before the null check, so OnDestroy can still unload the id when the throw below
        // ends the set-up.
        _characterLoadId = loadId;
        _mode = mode;
        if (template is null)
        {
            throw new InvalidOperationException($"The character template '{address}' could not be loaded.");
        }

        if (IsDestroyed || IsDestroying)
        {
            // The display went away while the template loaded; nothing may outlive it.
            ReleaseTemplate();
            return;
        }

        var instance = template.Instantiate(_characterContainer!);
        _characterObject = instance;
        instance.Transform.LocalScale = Vector3.One;
        // Each offset step is worth 1000 orders, which keeps figures apart as long as their part
        // orders span less than that: with offset 2 a part of order 5 lands on 2005 and the shadow
        // on 1999.
        ApplySorting(instance, sortingLayerName, offset * 1000);
        SortShadow(sortingLayerName, offset * 1000);
        _characterId = characterId;
        _animator = instance.GetComponent<Animator>();

        var parameter = _modeParameterTable[mode];
        _scaler!.LocalScale = parameter.scale;
        _shadow!.GameObject.SetActive(parameter.needsShadow);
        // Selvit is tested first, and a character of neither group gets the neutral correction,
        // which also resets the shadow position left by the previous figure.
        var adjusting = row.IsSelvit()
            ? parameter.adjustingParameterForSelvit
            : row.IsFaddon() ? parameter.adjustingParameterForFaddon : s_noAdjustment;
        instance.Transform.LocalScale = adjusting.scale;
        instance.Transform.LocalPosition = adjusting.characterPosition;
        _shadow.LocalPosition = adjusting.shadowPosition;
        if (mode == Mode.DetailPopup)
        {
            UpdateSpriteForPopup();
        }

        _isInitialized = true;
    }

    public void DoWaiting() => SetTriggerIfNeeded("idle");

    public void DoMoving() => SetTriggerIfNeeded("move");

    public Task DoAttacking(bool isLooping, CancellationToken ct) => DoUnLoopedAnimation("attack", isLooping, ct);

    public Task DoAppeal(bool isLooping, CancellationToken ct) => DoUnLoopedAnimation("appeal", isLooping, ct);

    public Task DoKnockingBack(bool isLooping, CancellationToken ct) => DoUnLoopedAnimation("knockback", isLooping, ct);

    /// <summary>
    /// Looping here means playing the one-shot motion again and again with a return to idle between
    /// plays; the clip's own loop flag is not involved.
    /// </summary>
    public Task DoUnLoopedAnimation(string trigger, bool isLooping, CancellationToken ct) =>
        isLooping ? LoopUnLoopedAnimation(trigger, ct) : DoUnLoopedAnimationOnce(trigger, ct);

    /// <summary>
    /// The token is checked before each play, so one cancelled beforehand plays nothing and does
    /// not throw for a missing figure.
    /// </summary>
    public async Task LoopUnLoopedAnimation(string trigger, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            await DoUnLoopedAnimationOnce(trigger, ct);
        }
    }

    public async Task DoUnLoopedAnimationOnce(string trigger, CancellationToken ct)
    {
        // Without a figure the motion's state never comes: waiting for it would hold the caller
        // (and a repeating play) for good.
        var animator = _animator ?? throw new InvalidOperationException($"No figure is shown to play '{trigger}'.");
        SetTriggerIfNeeded("idle");
        // Fired without the state check, because a motion asked for twice in a row has to start
        // again.
        animator.SetTrigger(trigger);

        // Entering the motion is awaited without the token so that a cancelled play still
        // hands the figure back to idle below.
        await GameTask.WaitUntil(() => ct.IsCancellationRequested || CurrentStateName == trigger);
        try
        {
            // A normalized time of 1 is one full pass of the clip: at 0.4 the wait goes on, at 1
            // it ends. A missing animator counts as finished.
            await GameTask.WaitWhile(() => (_animator?.GetCurrentAnimatorStateInfo(0).NormalizedTime ?? 1) < 1, ct);
        }
        finally
        {
            SetTriggerIfNeeded("idle");
        }
    }

    public void SetTriggerIfNeeded(string trigger)
    {
        if (_animator is null)
        {
            return;
        }

        // The controller lets a state re-enter itself, so firing the trigger of the current state
        // would restart its motion.
        if (_animator.GetCurrentAnimatorStateInfo(0).Name != trigger)
        {
            _animator.SetTrigger(trigger);
        }
    }

    public void UpdateSpriteForPopup()
    {
        if (_characterObject is null)
        {
            return;
        }

        var defaultLayer = 0;
        _characterObject.Layer = defaultLayer;
        for (var i = 0; i < _characterObject.Transform.ChildCount; i++)
        {
            _characterObject.Transform.GetChild(i).GameObject.Layer = defaultLayer;
        }

        // Orders are added to the present ones, so every call raises the figure by another 100.
        ApplySorting(_characterObject, "Popup", POPUP_LAYER_DISTANCE);
        // The + 1 cancels the one SortShadow takes off: a shadow at 1999 is passed on as 2100 and
        // ends at 2099, still just under parts that start at 2100.
        SortShadow("Popup", (_shadowRenderer?.SortingOrder ?? -1) + 1 + POPUP_LAYER_DISTANCE);
    }

    protected override void OnDestroy()
    {
        // The figure goes with the object; its template must not stay loaded behind it.
        ReleaseTemplate();
    }

    private string CurrentStateName => _animator?.GetCurrentAnimatorStateInfo(0).Name ?? string.Empty;

    /// <summary>
    /// Clearing the id before unloading makes repeated calls harmless: replacement, an abandoned
    /// load and OnDestroy can all come here, and each id is unloaded once at most.
    /// </summary>
    private void ReleaseTemplate()
    {
        if (_characterLoadId is { } loadId)
        {
            _characterLoadId = null;
            AssetManager.instance?.Unload(loadId);
        }
    }
}
