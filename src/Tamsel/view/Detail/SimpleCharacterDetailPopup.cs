/*
 * Shows a character's figure, level, hit points, attack and ability icons in a popup. The overload
 * for enemies turns its data into character data and calls the other, which packs the data and the
 * enemy flag into a Param. That object comes back in OnCreate, which fills the widgets set earlier
 * by Bind. The ability button opens the full list for the same character.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>A reduced character view (no cost, no description), also for stage enemies.</summary>
public sealed partial class SimpleCharacterDetailPopup : Component, IPopupContent
{
    /// <summary>
    /// The popup takes a single parameter object, so the flag has to travel with the data. OnCreate
    /// ignores other types, a bare UserCharacterData included.
    /// </summary>
    public sealed class Param
    {
        public readonly UserCharacterData data;
        public readonly bool isEnemy;

        public Param(UserCharacterData data, bool isEnemy)
        {
            this.data = data;
            this.isEnemy = isEnemy;
        }
    }

    private OutgameCharacter _character = null!;
    private AnimationButton _abilityButton = null!;
    private List<Image> _abilityIconList = new();
    private TextLabel _level = null!;
    private TextLabel _hp = null!;
    private TextLabel _attack = null!;

    public void Bind(OutgameCharacter character, AnimationButton abilityButton, List<Image> abilityIconList, TextLabel level, TextLabel hp, TextLabel attack)
    {
        _character = character;
        _abilityButton = abilityButton;
        _abilityIconList = abilityIconList;
        _level = level;
        _hp = hp;
        _attack = attack;
    }

    public static Task Show(EnemyData enemyData) => Show(new UserCharacterData(enemyData.characterId, enemyData.level), true);

    public static Task Show(UserCharacterData data, bool isEnemy = false)
    {
        // Data marked isNull opens no popup, and the caller gets a task that is already completed.
        if (data.isNull)
        {
            return Task.CompletedTask;
        }

        // The ?? binds tighter than the ?:, so the empty fallback covers only a missing character
        // name; enemies get one shared title instead of their own name.
        var title = isEnemy ? LocalizeUtil.GetLocalizedString("enemy_information_title") : data.character?.name ?? string.Empty;
        return DetailPopups.ShowWithCloseButton<SimpleCharacterDetailPopup>(title, new Param(data, isEnemy));
    }

    public async Task OnCreate(object? parameter)
    {
        if (parameter is Param param)
        {
            UpdateContents(param);
        }

        await GameTask.NextFrame();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();

    private void UpdateContents(Param param)
    {
        var data = param.data;
        _abilityButton.SetupAsPositiveButton(() => AbilityListPopup.Show(data), null, false);
        // The figure's setup is not awaited, so the numbers below do not wait for it to finish.
        _character.Setup(OutgameCharacter.Mode.DetailPopup, data.characterId, "Object", 0, param.isEnemy).Forget();
        _level.Text = data.level.ToString();
        _hp.Text = data.hp.ToString();
        _attack.Text = data.attack.ToString();
        // With 3 abilities the last two of the five places stay hidden; with 7, the first five by
        // sort order are shown.
        DetailPopups.ShowAbilityIcons(this, _abilityIconList, data);
    }
}
