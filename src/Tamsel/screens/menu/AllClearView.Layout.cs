/*
 * Builds the all-clear screen and hands the view its two changing parts, the id label and the back
 * button. The art and its shade fill the whole root, while everything to read or tap sits in the
 * safe area above them. The headline and lead text are looked up during Build, whereas the id
 * stays empty until OnPreShow.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class AllClearView
{
    private static readonly Color s_gold = Color.FromBytes(0xFF, 0xD8, 0x5A);
    private static readonly Color s_shade = new(0.08f, 0.06f, 0.12f, 0.55f);

    /// <summary>The key art under a warm shade, the headline, the id on a plate, the back button bottom left.</summary>
    public static AllClearView Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(AllClearView), parent);
        var view = root.GameObject.AddComponent<AllClearView>();
        // Stretched to fill the screen whatever its shape, so no bare edges show beside the
        // picture.
        UIBuild.Image(UIBuild.Fill("KeyArt", root), "Title/title_keyart").PreserveAspect = false;
        UIBuild.Plain(UIBuild.Fill("Shade", root), s_shade);
        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();

        var logo = UIBuild.Centred("Logo", safe, new Vector2(560, 205), new Vector2(0, 200));
        UIBuild.Image(logo, "Title/title_logo").RaycastTarget = false;
        var title = UIBuild.Centred("Title", safe, new Vector2(1000, 90), new Vector2(0, 48));
        var shadow = UIBuild.Fill("Shadow", title);
        // Giving both corners the same offset moves the shadow 4 right and 4 down without changing
        // its size.
        shadow.OffsetMin = new Vector2(4, -4);
        shadow.OffsetMax = new Vector2(4, -4);
        UIBuild.FittedText(shadow, LocalizeUtil.GetLocalizedString("allclear_title"), FontRole.Display, 64, 30, new Color(0.1f, 0.06f, 0.1f, 0.8f));
        UIBuild.FittedText(UIBuild.Fill("Text", title), LocalizeUtil.GetLocalizedString("allclear_title"), FontRole.Display, 64, 30, s_gold);

        var lead = UIBuild.Centred("Lead", safe, new Vector2(900, 50), new Vector2(0, -30));
        UIBuild.FittedText(lead, LocalizeUtil.GetLocalizedString("allclear_text"), FontRole.Body, 28, 16, Color.White);
        var plate = UIBuild.Centred("IdPlate", safe, new Vector2(820, 96), new Vector2(0, -120));
        UIBuild.Image(plate, "UI/panel");
        var id = UIBuild.Fill("Id", plate);
        // Leaves 760 by 80 of the 820 by 96 plate for the id, clear of its edges.
        id.OffsetMin = new Vector2(30, 8);
        id.OffsetMax = new Vector2(-30, -8);
        view._id = UIBuild.FittedText(id, string.Empty, FontRole.Display, 40, 16, UIBuild.Ink);

        var footer = ScreenFrame.PlaceBack(FooterBack.Build(safe));
        // Only the object is kept, because the view merely switches the button on and off.
        view._footerBack = footer.GameObject;
        return view;
    }
}
