/*
 * Builds the object trees of the splash and title views and of the agreement and language popups.
 * Register hands the catalogue one build method per screen. Each build method makes a full-size
 * root under the given parent, adds the screen's component to it, creates the pictures, texts and
 * buttons beneath, and stores those the component works with in its internal fields. The screen
 * code relies on these fields, so a control renamed or removed here must be matched there.
 * Children are added from back to front, which is why backgrounds come first and full-screen tap
 * areas last.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

/// <summary>Registers the layouts of the title flow: splash, title, agreement and language popups.</summary>
[TemplateRegistrar]
public static class TitleTemplates
{
    private static readonly Color s_promptColor = Color.White;

    /// <summary>
    /// The build methods are passed as delegates and build nothing at this point; the catalogue
    /// supplies the parent, which may be null, when it calls one.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterPopup<AgreementPopup>(BuildAgreementPopup);
        catalogue.RegisterPopup<SelectLanguagePopup>(BuildSelectLanguagePopup);
        catalogue.RegisterView<SplashView>(BuildSplashView);
        catalogue.RegisterView<TitleView>(BuildTitleView);
    }

    private static GameObject BuildSplashView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(SplashView), parent);
        var view = root.GameObject.AddComponent<SplashView>();
        UIBuild.Image(UIBuild.Fill("Background", root), "UI/white");

        var logos = UIBuild.Fill("Logos", root);
        view._logoCanvasGroup = logos.GameObject.AddComponent<CanvasGroup>();
        // Two switches hide the logos at the start: the shared group has zero alpha and each logo
        // object is inactive. A logo shows only once it is activated and the group's alpha is
        // raised.
        view._logoCanvasGroup.Alpha = 0f;
        view._VKOLogo = Logo("VKOLogo", logos, "Splash/logo_series");
        view._PelmoricLogo = Logo("PelmoricLogo", logos, "Splash/logo_engine");
        view._ZORLogo = Logo("ZORLogo", logos, "Splash/logo_team");

        // Added after the logos so that it lies over them. The fully transparent graphic draws
        // nothing but gives the button an area to hit across the whole screen.
        var shield = UIBuild.Fill("TransparentShield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._transparentShield = shield.GameObject.AddComponent<Button>();
        return root.GameObject;
    }

    private static GameObject Logo(string name, RectTransform parent, string address)
    {
        var logo = UIBuild.Centred(name, parent, new Vector2(800, 400));
        // The logo takes no raycasts, so it cannot swallow a tap meant for the shield.
        UIBuild.Image(logo, address).RaycastTarget = false;
        logo.GameObject.SetActive(false);
        return logo.GameObject;
    }

    private static GameObject BuildTitleView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(TitleView), parent);
        var view = root.GameObject.AddComponent<TitleView>();

        // The key art keeps its 16:9 shape and fills the screen's height; wider screens see more sky.
        var art = UIBuild.Fill("KeyArt", root);
        UIBuild.Image(art, "Title/title_keyart").PreserveAspect = false;
        var safe = UIBuild.Fill("SafeArea", root);
        // Only the logo, plate and prompt sit under the adjusted safe area. The key art and the
        // tap area hang from the root, so they still reach the screen's edges.
        safe.GameObject.AddComponent<SafeAreaAdjuster>();

        var logo = UIBuild.Centred("Logo", safe, new Vector2(820, 300), new Vector2(0, 150));
        UIBuild.Image(logo, "Title/title_logo");

        // A steady plate under the blinking words keeps them readable over the busy key art at
        // every point of the blink.
        var plate = UIBuild.Place(UIBuild.Rect("TapToStartPlate", safe), new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(560, 78));
        UIBuild.Image(plate, "UI/panel_dark", new Color(1, 1, 1, 0.82f)).RaycastTarget = false;
        var prompt = UIBuild.Place(UIBuild.Rect("TapToStart", safe), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(700, 70));
        var shadow = UIBuild.Fill("Shadow", prompt);
        // Equal minimum and maximum offsets move the filled rectangle without resizing it: three
        // units right and three down from the front text.
        shadow.OffsetMin = new Vector2(3, -3);
        shadow.OffsetMax = new Vector2(3, -3);
        // Repeats the wording, font and size of the front text below, so a change to one must be
        // made to both or the shadow no longer matches. It is created first to stay behind.
        UIBuild.Text(shadow, "- TAP TO START -", FontRole.Display, 44, new Color(0.1f, 0.08f, 0.14f, 0.8f));
        UIBuild.Text(UIBuild.Fill("Text", prompt), "- TAP TO START -", FontRole.Display, 44, s_promptColor);
        var blinker = prompt.GameObject.AddComponent<Blinker>();
        // The group sits on the prompt, the parent of both shadow and text, so the two fade
        // together. The plate is a sibling and keeps its own opacity.
        blinker._canvasGroup = prompt.GameObject.AddComponent<CanvasGroup>();

        // Last child of the root, so it covers everything above and a tap anywhere starts the
        // game.
        var tap = UIBuild.Fill("TapStart", root);
        UIBuild.Plain(tap, new Color(0, 0, 0, 0));
        view._tapStart = tap.GameObject.AddComponent<Button>();
        return root.GameObject;
    }

    private static GameObject BuildAgreementPopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(AgreementPopup), parent);
        var popup = root.GameObject.AddComponent<AgreementPopup>();
        var panel = UIBuild.Panel(root, new Vector2(1000, 500));

        var text = UIBuild.Fill("MainText", panel);
        // Insets from the panel's edges: 72 at each side, 150 below and 60 above. On the 1000 x
        // 500 panel this leaves 856 x 290 for the text and keeps the lower strip free for the
        // buttons.
        text.OffsetMin = new Vector2(72, 150);
        text.OffsetMax = new Vector2(-72, -60);
        // Built empty, like the three button labels below; the popup gets the labels through its
        // fields because their words depend on what it is showing.
        popup._mainText = UIBuild.Text(text, string.Empty, FontRole.Body, 30, UIBuild.Ink, TextAlignment.MiddleLeft);
        popup._mainText.LineSpacing = 8;

        // The two page buttons in the light look, the answering one in the decide look.
        var size = new Vector2(280, 84);
        (popup._button1, _, popup._button1Label) = UIBuild.Button("Button1", panel, size, new Vector2(-300, -170), "UI/button_white", string.Empty, UIBuild.Ink, 26);
        (popup._button2, _, popup._button2Label) = UIBuild.Button("Button2", panel, size, new Vector2(0, -170), "UI/button_white", string.Empty, UIBuild.Ink, 26);
        (popup._button3, _, popup._button3Label) = UIBuild.Button("Button3", panel, size, new Vector2(300, -170), "UI/button_decide", string.Empty, Color.White, 26);
        return root.GameObject;
    }

    private static GameObject BuildSelectLanguagePopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(SelectLanguagePopup), parent);
        var popup = root.GameObject.AddComponent<SelectLanguagePopup>();
        var panel = UIBuild.Panel(root, new Vector2(760, 420));

        // The question is asked in both languages: none is chosen yet.
        var question = UIBuild.Fill("Question", panel);
        // Leaves 640 x 170 of the 760 x 420 panel for the two lines, with the lower 200 units kept
        // for the buttons.
        question.OffsetMin = new Vector2(60, 200);
        question.OffsetMax = new Vector2(-60, -50);
        UIBuild.FittedText(question, "言語を選んでください\nPlease select a language", FontRole.Body, 34, 16, UIBuild.Ink);

        // Two buttons 280 wide, centred at -170 and 170, have their inner edges at -30 and 30, so
        // 60 units separate them.
        var size = new Vector2(280, 96);
        (popup._selectJpButton, _, _) = UIBuild.Button("SelectJpButton", panel, size, new Vector2(-170, -110), "UI/button_decide", "日本語", Color.White, 36);
        (popup._selectEnButton, _, _) = UIBuild.Button("SelectEnButton", panel, size, new Vector2(170, -110), "UI/button_decide", "English", Color.White, 36);
        return root.GameObject;
    }
}
