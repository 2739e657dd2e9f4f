/*
 * Opens a popup on one character and fills it from that character's data. Show by id looks among
 * the player's own characters, while ShowAsReward makes new data at level 1; both lead to the Show
 * that takes UserCharacterData. The data travels as the popup's parameter to OnCreate and on to
 * UpdateContents, which writes to the widgets set by Bind, so Bind has to run before OnCreate.
 */
using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>An owned character, or a level-1 reward preview: figure, numbers, description and ability icons.</summary>
public sealed partial class UserCharacterDetailPopup : Component, IPopupContent
{
    /// <summary>
    /// The description's font size by language; UpdateContents puts it in place of the size the
    /// layout was built with.
    /// </summary>
    private static readonly LocalizeUtil.SizeByLanguage[] s_descSizes =
        [new(LocalizeUtil.Locale.ja, 22), new(LocalizeUtil.Locale.en, 20)];

    private OutgameCharacter _character = null!;
    private AnimationButton _abilityButton = null!;
    private List<Image> _abilityIconList = new();
    private TextLabel _level = null!;
    private TextLabel _hp = null!;
    private TextLabel _chakra = null!;
    private TextLabel _attack = null!;
    private TextLabel _desc = null!;

    public void Bind(OutgameCharacter character, AnimationButton abilityButton, List<Image> abilityIconList,
        TextLabel level, TextLabel hp, TextLabel chakra, TextLabel attack, TextLabel desc)
    {
        _character = character;
        _abilityButton = abilityButton;
        _abilityIconList = abilityIconList;
        _level = level;
        _hp = hp;
        _chakra = chakra;
        _attack = attack;
        _desc = desc;
    }

    /// <summary>The owned character of that id; a character the player does not own opens nothing.</summary>
    public static Task Show(int characterId)
    {
        var data = UserData.instance.GetUserCharacterByCharacterId(characterId);
        return data is null ? Task.CompletedTask : Show(data);
    }

    /// <summary>
    /// The data is made from the id alone, without a look at what the player owns, so a character
    /// not yet owned can be previewed.
    /// </summary>
    public static Task ShowAsReward(int characterId) => Show(new UserCharacterData(characterId, 1));

    public static Task Show(UserCharacterData data)
    {
        if (data.isNull)
        {
            return Task.CompletedTask;
        }

        return DetailPopups.ShowWithCloseButton<UserCharacterDetailPopup>(data.character?.name ?? string.Empty, data);
    }

    public async Task OnCreate(object? parameter)
    {
        // A parameter of another type is ignored, and the popup keeps the empty texts of its
        // layout.
        if (parameter is UserCharacterData data)
        {
            UpdateContents(data);
        }

        await GameTask.NextFrame();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();

    private void UpdateContents(UserCharacterData data)
    {
        // The lambda holds on to data, so the button lists the abilities of the character shown
        // here without looking it up again.
        _abilityButton.SetupAsPositiveButton(() => AbilityListPopup.Show(data), null, false);
        _character.Setup(OutgameCharacter.Mode.DetailPopup, data.characterId, "Object", 0, false).Forget();
        // The row can be null: the cost then reads 0 and the description is empty, while level,
        // hit points and attack come from data itself.
        var row = data.character;
        _level.Text = data.level.ToString();
        _hp.Text = data.hp.ToString();
        _chakra.Text = (row?.SummonCost ?? 0).ToString();
        _attack.Text = data.attack.ToString();
        _desc.Text = row?.description ?? string.Empty;
        _desc.FontSize = LocalizeUtil.GetLocalizedSize(s_descSizes);
        DetailPopups.ShowAbilityIcons(this, _abilityIconList, data);
    }
}
