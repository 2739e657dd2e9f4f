/*
 * Lays out the help index as four category buttons above three more on one panel. Build makes the
 * shared frame first, then the panel, and keeps each button in a field of the view. No actions are
 * attached here; OnPreShow does that through Wire.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class HelpView
{
    private static readonly Vector2 s_buttonSize = new(220, 120);

    /// <summary>Seven category buttons in two rows on a panel.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(HelpView), parent);
        var view = root.GameObject.AddComponent<HelpView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        var panel = MenuLayout.Panel(safe, new Vector2(1040, 400), new Vector2(70, -40));

        // The distance between button centres: 245 less the 220 width leaves 25 between
        // neighbours. The upper row stands at -367.5, -122.5, 122.5 and 367.5, symmetric about the
        // panel's centre.
        const float gap = 245;
        view._battleButton = CategoryButton("HelpBattleButton", panel, new Vector2(-1.5f * gap, 85), "help_battle_title");
        view._homeButton = CategoryButton("HelpHomeButton", panel, new Vector2(-0.5f * gap, 85), "help_home_title");
        view._stageButton = CategoryButton("HelpStageButton", panel, new Vector2(0.5f * gap, 85), "help_stage_title");
        view._partyButton = CategoryButton("HelpPartyButton", panel, new Vector2(1.5f * gap, 85), "help_party_title");
        // Three buttons centre on whole steps, -245, 0 and 245, so each sits below a gap in the
        // upper row.
        view._powerUpButton = CategoryButton("HelpPowerUpButton", panel, new Vector2(-gap, -85), "help_powerup_title");
        view._menuButton = CategoryButton("HelpMenuButton", panel, new Vector2(0, -85), "help_menu_title");
        view._abilityButton = CategoryButton("HelpAbilityButton", panel, new Vector2(gap, -85), "help_ability_title");
        return root.GameObject;
    }

    private static AnimationButton CategoryButton(string name, RectTransform panel, Vector2 offset, string key)
        => MenuLayout.Button(name, panel, s_buttonSize, offset, "UI/button_normal", key, Color.White, 34).button;
}
