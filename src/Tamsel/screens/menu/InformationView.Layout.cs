using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class InformationView
{
    private static readonly Vector2 s_buttonSize = new(340, 120);

    /// <summary>The home background behind four buttons on a panel, with the campaign banner below.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(InformationView), parent);
        var view = root.GameObject.AddComponent<InformationView>();
        view._homeBackground = HomeBackground.Build(root);
        view._homeBackground.Transform.SetSiblingIndex(1);
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);

        // The panel stands in the middle of the space beside the fort: the banner below it shows
        // only in its campaign week, and a panel kept high for it left an empty band the rest of the time.
        var panel = MenuLayout.Panel(safe, new Vector2(820, 380), new Vector2(190, 20));
        view._creditButton = Button("CreditButton", panel, new Vector2(-190, 80), "credit_title");
        view._copyrightButton = Button("CopyrightButton", panel, new Vector2(190, 80), "copyright_title");
        view._termsOfUseButton = Button("TermsOfUseButton", panel, new Vector2(-190, -80), "privacypolicy_button_1");
        view._privacyPolicyButton = Button("PrivacyPolicyButton", panel, new Vector2(190, -80), "privacypolicy_button_2");

        BuildBanner(safe);
        return root.GameObject;
    }

    private static AnimationButton Button(string name, RectTransform panel, Vector2 offset, string key)
        => MenuLayout.Button(name, panel, s_buttonSize, offset, "UI/button_normal", key, Color.White, 32).button;

    // The banner decides on its own whether it shows; its picture sizes itself.
    private static void BuildBanner(RectTransform safe)
    {
        var holder = UIBuild.Place(UIBuild.Rect("LineBanner", safe), new Vector2(0.5f, 0), new Vector2(190, 16), new Vector2(640, 160));
        var picture = UIBuild.Centred("Banner", holder, new Vector2(640, 160));
        var image = UIBuild.Image(picture, null);
        var button = picture.GameObject.AddComponent<AnimationButton>();
        picture.GameObject.SetActive(false);

        // Wired while inactive, so its first activation already finds its parts.
        holder.GameObject.SetActive(false);
        var banner = holder.GameObject.AddComponent<LineBanner>();
        banner._banner = image;
        banner._button = button;
        holder.GameObject.SetActive(true);
    }
}
