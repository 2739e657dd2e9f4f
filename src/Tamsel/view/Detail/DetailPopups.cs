using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

// What the character, special-attack and ability popups share: one close button, the back key
// closes, and the character popups' ability icons.
internal static class DetailPopups
{
    public static Task ShowWithCloseButton<T>(string title, object innerParameter)
        where T : Component, IPopupContent =>
        PopupBase.Show<T>(title, static () => true, LocalizeUtil.buttonClose, isButton1DecideColor: false,
            unloadWhenBackKeyPressed: true, innerParameter: innerParameter, onBackKeyPressed: null, needsPopupBaseInstance: false);

    /// <summary>Hides every place, then fills one per ability by sort order as its picture arrives.</summary>
    public static void ShowAbilityIcons(Component owner, List<Image> places, UserCharacterData data)
    {
        var abilities = data.GetAbilityList().Where(a => a is not null).Select(a => a!).OrderBy(a => a.SortId).ToList();
        for (var i = 0; i < places.Count; i++)
        {
            places[i].GameObject.SetActive(false);
            if (i < abilities.Count)
            {
                SetIcon(owner, places[i], abilities[i]).Forget();
            }
        }
    }

    private static async Task SetIcon(Component owner, Image place, CharacteristicData ability)
    {
        var sprite = await AssetManager.instance!.Load<Sprite>("AbilityIcons/" + ability.AssetId, owner.GameObject);
        if (owner.IsDestroyed || place.IsDestroyed)
        {
            return;
        }

        place.Sprite = sprite;
        place.GameObject.SetActive(true);
    }
}
