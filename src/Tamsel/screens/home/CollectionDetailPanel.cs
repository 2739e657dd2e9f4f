/*
 * Setup fills the page for one character, rebuilds its ability icons and, as its last step, arms
 * the motion buttons with a fresh cancellation token. A press starts Walk or Repeat, which disarms
 * all four buttons, plays the motion and arms them again with the same token. CancelMotions
 * cancels that token, so a demonstration left over from an earlier set-up can no longer arm the
 * buttons. The fields must have been filled by Build before Setup is called.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One page of the collection detail: the animated character, its numbers and abilities, and four motion demonstrations.</summary>
public sealed partial class CollectionDetailPanel : Component
{
    /// <summary>
    /// The length of a walk, and the time after which Repeat's loop condition turns false; a round
    /// already begun still finishes.
    /// </summary>
    private const int ANIMATION_WAIT_TIME = 3000;
    private const int REPEAT_WAIT_TIME = 500;

    internal OutgameCharacter _character = null!;
    internal TextLabel _name = null!;
    internal TextLabel _level = null!;
    internal TextLabel _hp = null!;
    internal TextLabel _cost = null!;
    internal TextLabel _attack = null!;
    internal Transform _characteristicsContainer = null!;
    internal AnimationButton _characteristicButton = null!;
    internal TextLabel _description = null!;
    internal AnimationButton _motionButton1 = null!;
    internal AnimationButton _motionButton2 = null!;
    internal AnimationButton _motionButton3 = null!;
    internal AnimationButton _motionButton4 = null!;
    /// <summary>
    /// Null until Setup reaches its end, and again after CancelMotions.
    /// </summary>
    private CancellationTokenSource? _cts;

    /// <summary>Whether the four motion buttons are armed (false while a demonstration runs).</summary>
    internal bool canPerform { get; private set; }

    public async Task Setup(int characterId)
    {
        // Comes before the first await, so that an old demonstration cannot arm the buttons while
        // the new character loads.
        CancelMotions();
        // A character without a user record is shown with the numbers of a level 1 record made
        // just for this page.
        var record = UserData.instance.GetUserCharacterByCharacterId(characterId) ?? new UserCharacterData(characterId, 1);
        await _character.Setup(OutgameCharacter.Mode.Collection, record.characterId, "Object", 0, false);
        var row = record.character;
        _name.Text = row?.name ?? string.Empty;
        _level.Text = record.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _hp.Text = record.hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _cost.Text = (row?.SummonCost ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _attack.Text = record.attack.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _description.Text = row?.description ?? string.Empty;

        // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
        // list at once.
        for (var i = _characteristicsContainer.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(_characteristicsContainer.GetChild(i).GameObject);
        }

        // The list can hold empty entries; equal sort ids keep the list's order.
        var abilities = record.GetAbilityList().Where(static a => a is not null).Select(static a => a!).OrderBy(static a => a.SortId).ToList();
        var loads = new List<Task>(abilities.Count);
        foreach (var ability in abilities)
        {
            var rect = UIBuild.Rect($"characteristicIcon_{ability.Id}", _characteristicsContainer);
            rect.SizeDelta = new System.Numerics.Vector2(47, 47);
            rect.LocalScale = System.Numerics.Vector3.One;
            var image = rect.GameObject.AddComponent<Image>();
            image.PreserveAspect = true;
            // Hidden until LoadInto has a sprite, so no blank square shows while loading or when
            // no sprite is found.
            image.Enabled = false;
            loads.Add(LoadInto(image, "AbilityIcons/" + ability.AssetId));
            var button = rect.GameObject.AddComponent<AnimationButton>();
            button.SetupAdvance(() => AbilityListPopup.Show(record), null, null, null, null, "SE/tamsel_se_02", false, false);
        }

        // The loads run side by side, and the buttons below are armed only when all have finished.
        await Task.WhenAll(loads);
        _characteristicButton.SetupAsPositiveButton(() => AbilityListPopup.Show(record));
        _cts = new CancellationTokenSource();
        SetupMotionButtons(true, _cts.Token);
    }

    /// <summary>Stops the demonstration running on this panel; the next set-up arms the buttons again.</summary>
    public void CancelMotions()
    {
        if (_cts is null)
        {
            return;
        }

        // Tokens already handed out still report cancellation after the source is disposed, which
        // the running loops and SetupMotionButtons rely on.
        _cts.Cancel();
        _cts.Dispose();
        _cts = null;
    }

    /// <summary>
    /// Only arming looks at the token. Disarming works with a cancelled one too, so a press on an
    /// old button during Setup leaves all four disabled until Setup arms them.
    /// </summary>
    public void SetupMotionButtons(bool canPerform, CancellationToken token)
    {
        // A cancelled token belongs to a page that was set up again or left: its buttons stay as the new owner set them.
        if (canPerform && token.IsCancellationRequested)
        {
            return;
        }

        this.canPerform = canPerform;
        if (!canPerform)
        {
            _motionButton1.SetupAsDisabledButton();
            _motionButton2.SetupAsDisabledButton();
            _motionButton3.SetupAsDisabledButton();
            _motionButton4.SetupAsDisabledButton();
            return;
        }

        _motionButton1.SetupAsPositiveButton(() => Walk(token).Forget());
        _motionButton2.SetupAsPositiveButton(() => Repeat(_character.DoAttacking, token).Forget());
        _motionButton3.SetupAsPositiveButton(() => Repeat(_character.DoKnockingBack, token).Forget());
        _motionButton4.SetupAsPositiveButton(() => Repeat(_character.DoAppeal, token).Forget());
    }

    protected override void OnDestroy() => CancelMotions();

    private async Task Walk(CancellationToken token)
    {
        SetupMotionButtons(false, token);
        _character.DoMoving();
        try
        {
            await GameTask.Delay(ANIMATION_WAIT_TIME, token);
        }
        catch (OperationCanceledException)
        {
            // The figure is not put back to waiting here; its next state is left to whoever
            // cancelled.
            return;
        }

        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        _character.DoWaiting();
        SetupMotionButtons(true, token);
    }

    private async Task Repeat(Func<bool, CancellationToken, Task> action, CancellationToken token)
    {
        SetupMotionButtons(false, token);
        var doAction = true;
        // The timer takes no token and may fire after Repeat has returned; it then only sets a
        // captured local that nobody reads any more.
        StopAfter(() => doAction = false).Forget();
        var first = true;
        try
        {
            // The flag is tested only between rounds, before the pause. With an action of 1000,
            // rounds start at 0, 1500 and 3000: the test at 2500 still passes, so the third round
            // runs to 4000 and the next test ends the loop.
            while (doAction && !token.IsCancellationRequested)
            {
                if (!first)
                {
                    await GameTask.Delay(REPEAT_WAIT_TIME);
                }

                first = false;
                // The pause above ignores the token, so a cancellation or the panel's destruction
                // during it is noticed here, before another motion starts.
                if (token.IsCancellationRequested || !EngineObject.IsAlive(this))
                {
                    return;
                }

                await action(false, token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (EngineObject.IsAlive(this))
        {
            // Also reached when the loop ended on a cancelled token; SetupMotionButtons then
            // refuses to arm.
            SetupMotionButtons(true, token);
        }
    }

    private static async Task StopAfter(Action stop)
    {
        await GameTask.Delay(ANIMATION_WAIT_TIME);
        stop();
    }

    private static async Task LoadInto(Image image, string address)
    {
        var sprite = AssetManager.instance is { } manager ? await manager.Load<Sprite>(address, image.GameObject) : null;
        // A later Setup may have destroyed the icon while its sprite was loading.
        if (sprite is not null && EngineObject.IsAlive(image))
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
    }
}
