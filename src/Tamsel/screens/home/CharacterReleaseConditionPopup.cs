/*
 * Show searches the rare rewards of the stage data for the character, joins the matching stage
 * names with line breaks and hands the text to PopupBase.Show in a Param. OnCreate takes that
 * Param and writes its text to the label made by Build.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Names the stages whose clear rewards can award a character the player does not own yet.</summary>
public sealed partial class CharacterReleaseConditionPopup : Component, IPopupContent
{
    internal TextLabel _stages = null!;

    public sealed record Param(string stages);

    public static void Show(int characterId)
    {
        var names = new List<string>();
        // A missing stage list counts as an empty one and ends in the "none" text.
        foreach (var stage in StageData.dataList ?? new List<StageData>())
        {
            foreach (var item in stage.GetRareRewardList())
            {
                if (item.category == ItemData.Category.Character && item.id == characterId)
                {
                    names.Add(stage.name);
                    // One match settles the stage; going on would list its name again for a second
                    // matching reward.
                    break;
                }
            }
        }

        // No stage awards it: say so rather than show an empty frame.
        var text = names.Count > 0 ? string.Join("\n", names) : LocalizeUtil.GetLocalizedString("release_condition_none");
        PopupBase.Show<CharacterReleaseConditionPopup>(
            LocalizeUtil.GetLocalizedString("release_condition_title"),
            static () => true,
            "OK",
            innerParameter: new Param(text)).Forget();
    }

    public Task OnCreate(object? parameter)
    {
        // Without a Param the label keeps the empty text from Build.
        if (parameter is Param param)
        {
            _stages.Text = param.stages;
        }

        return GameTask.NextFrame().AsTask();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();
}
