/*
 * Tests the small screen widgets, such as dots, headers, the footer, notification dots and looping
 * animations, each in its own WidgetScene. A test either builds the widget's registered template
 * with scene.Instantiate or assembles the objects by hand, usually handing them over through Bind,
 * and then reads sprites, positions or texts. Where a widget acts on being shown, the test toggles
 * its object to decide when that happens. Coins live in the shared UserData.instance, which Enter
 * prepares, so they are added only after it.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.Data;
using Tamsel.View;
using Tamsel.Tests.View;

namespace Tamsel.Tests.View.Widgets;

public sealed class ScreenWidgetTests
{
    /// <summary>
    /// A dot without a sprite gives null, so a look that has not arrived shows up in the
    /// comparison.
    /// </summary>
    private static List<string?> Looks(Dots dots) => dots.dots.Select(d => d.Sprite?.Name).ToList();

    [Fact]
    public void DotsMarkOnePlaceAndRefuseAnIndexPastTheLast()
    {
        using var scene = WidgetScene.Enter();
        var dots = scene.Instantiate<Dots>(Dots.TEMPLATE_ADDRESS);

        // Marked before the two looks have arrived: they take the marking when they come.
        dots.Setup(3);
        dots.SetSelected(2);
        scene.StepUntil(() => dots.dots[0].Sprite is not null);
        Assert.Equal(["dot_off", "dot_off", "dot_on"], Looks(dots));
        Assert.Equal(new Vector2(24, 24), dots.dots[2].RectTransform.SizeDelta);
        // An index of -1 is accepted and clears the marking, unlike one past the last dot.
        dots.SetSelected(-1);
        Assert.All(Looks(dots), look => Assert.Equal("dot_off", look));

        // With 3 dots the last valid index is 2. The message names the number of dots first and
        // then the index asked for.
        var error = Assert.Throws<IndexOutOfRangeException>(() => dots.SetSelected(3));
        Assert.Equal("ドットの総数: 3, 指定されたindex: 3", error.Message);

        // Setting up again removes every earlier dot.
        dots.Setup(0);
        // A frame passes before the children are counted, so that dots destroyed by Setup have
        // left the hierarchy.
        scene.Step();
        Assert.Equal(0, dots.Transform.ChildCount);
        Assert.Equal("ドットの総数: 0, 指定されたindex: 0", Assert.Throws<IndexOutOfRangeException>(() => dots.SetSelected(0)).Message);
    }

    [Theory]
    [InlineData(400, true)] // exactly as tall as the area still scrolls
    [InlineData(399, false)]
    [InlineData(900, true)]
    public void AListThatFitsItsAreaStopsScrollingUntilReset(float contentHeight, bool scrollable)
    {
        using var scene = WidgetScene.Enter();
        var area = UIBuild.Rect("Area", scene.Canvas, new Vector2(300, 400));
        var content = new GameObject("Content", area).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var bar = new GameObject("Bar", area).AddComponent<RectTransform>().GameObject.AddComponent<Scrollbar>();
        scroll.VerticalScrollbar = bar;
        var unscroll = area.GameObject.AddComponent<UnscrollableOnFew>();
        unscroll.Bind(scroll);

        // The area is 400 tall and the comparison is strict: 399 turns the scroll off and hides
        // its bar, while 400 and 900 leave both on. The result is there at once, with no frame
        // stepped.
        unscroll.UnscrollIfFew();
        Assert.Equal(scrollable, scroll.Enabled);
        Assert.Equal(scrollable, bar.GameObject.ActiveSelf);

        // Both must be on after a reset in every case, also where nothing had been turned off.
        unscroll.ResetUnscroll();
        Assert.True(scroll.Enabled);
        Assert.True(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void CloudsSlideApartFromTheirStartEachTimeTheyAreShown()
    {
        using var scene = WidgetScene.Enter();
        var root = new GameObject("Clouds", scene.Canvas);
        var left = new GameObject("Left", root.Transform);
        var right = new GameObject("Right", root.Transform);
        var group = root.AddComponent<CanvasGroup>();
        // Hidden before the component is added, so Bind can hand over the parts before the first
        // showing starts the animation.
        root.SetActive(false);
        var clouds = root.AddComponent<CloudAnimation>();
        clouds.Bind(left, right, group);

        root.SetActive(true);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Vector3(-217, -67, 0), left.Transform.LocalPosition);
        scene.StepSeconds(0.2);
        // Hidden 0.2 seconds in, partway through the slide: the cloud must stay put while hidden
        // and start again from -217 when shown, not carry on from where it stopped.
        root.SetActive(false);
        var stopped = left.Transform.LocalPosition.X;
        scene.StepSeconds(0.5);
        Assert.Equal(stopped, left.Transform.LocalPosition.X);

        root.SetActive(true);
        Assert.Equal(-217, left.Transform.LocalPosition.X);
        // By 0.7 seconds the slide has ended: the left cloud has gone 50 further right, from -217
        // to -167, and the group is fully faded in.
        scene.StepSeconds(0.7);
        Assert.Equal(1, group.Alpha, 3);
        Assert.Equal(-167, left.Transform.LocalPosition.X, 2);
        Assert.Equal(164, right.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void ABalloonBobsUpTenAndBackEverySecondWhileShown()
    {
        using var scene = WidgetScene.Enter();
        var balloon = new GameObject("Balloon", scene.Canvas);
        balloon.Transform.LocalPosition = new Vector3(5, 5, 0);
        balloon.AddComponent<BalloonAnimation>();

        // Adding the component already moves the balloon to local zero, so the 5, 5 set before is
        // lost.
        Assert.Equal(Vector3.Zero, balloon.Transform.LocalPosition);
        scene.StepSeconds(0.5);
        Assert.Equal(10, balloon.Transform.LocalPosition.Y, 1);
        scene.StepSeconds(0.5);
        Assert.Equal(0, balloon.Transform.LocalPosition.Y, 1);
        // A full bob takes one second, up 10 in the first half and back in the second. These 1.5
        // seconds bring the total to 2.5, which is the top again.
        scene.StepSeconds(1.5);
        Assert.Equal(10, balloon.Transform.LocalPosition.Y, 1);

        balloon.SetActive(false);
        // A quarter of a second from the top, a bob still running would have brought the balloon
        // visibly down.
        scene.StepSeconds(0.25);
        Assert.Equal(10, balloon.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void TheHeaderShowsTheTitleInTheChosenFontAndTheCoinCounterThePlayersCoins()
    {
        using var scene = WidgetScene.Enter();
        var header = scene.Instantiate<HeaderTitle>(HeaderTitle.TEMPLATE_ADDRESS);
        var title = header.GameObject.FindDeep("Title")!.GetComponent<TextLabel>()!;

        // No font is given here, which selects the display font; KAKUGO below selects the body
        // font.
        header.Setup("ホーム", needsTips: false, onTipsClicked: null);
        Assert.Equal("ホーム", title.Text);
        Assert.Same(FontLibrary.Display, title.Font);
        Assert.False(header.GameObject.FindDeep("TipsHolder")!.ActiveSelf);
        header.Setup("Home", HeaderTitle.Font.KAKUGO, needsTips: true, onTipsClicked: () => { });
        Assert.Same(FontLibrary.Body, title.Font);
        Assert.True(header.GameObject.FindDeep("TipsHolder")!.ActiveSelf);

        UserData.instance.AddCoin(12345);
        var coin = scene.Instantiate<HeaderCoin>(HeaderCoin.TEMPLATE_ADDRESS);
        scene.Step();
        var amount = coin.GameObject.FindDeep("Amount")!.GetComponent<TextLabel>()!;
        Assert.Equal(UserData.instance.coin.ToString(), amount.Text);
        UserData.instance.AddCoin(1000000);
        // The label is compared again only after Refresh, which writes the new amount into it.
        coin.Refresh();
        Assert.Equal(UserData.instance.coin.ToString(), amount.Text);
        // The amount is large enough by now for a grouped number format to put commas in it.
        Assert.DoesNotContain(",", amount.Text);
    }

    /// <summary>
    /// An empty list and the undefined value 99 keep the dot off even with the most coins, while
    /// Character and FortHp light it once there are enough.
    /// </summary>
    [Theory]
    [InlineData(new NotificationDotHelper.CheckTarget[0], false)]
    [InlineData(new[] { NotificationDotHelper.CheckTarget.Character, NotificationDotHelper.CheckTarget.FortHp }, true)]
    [InlineData(new[] { (NotificationDotHelper.CheckTarget)99 }, false)]
    public void ANotificationDotShowsWhileAnyTargetCanBePoweredUpCheckedEachTimeItIsShown(NotificationDotHelper.CheckTarget[] targets, bool shownWithCoins)
    {
        using var scene = WidgetScene.Enter();
        var holder = new GameObject("Button", scene.Canvas);
        var dot = new GameObject("Dot", holder.Transform);
        holder.SetActive(false);
        holder.AddComponent<NotificationDotHelper>().Bind(dot, targets.ToList());

        holder.SetActive(true);
        Assert.False(dot.ActiveSelf);

        // Coins alone change nothing, since the check runs when the holder is shown. Only hiding
        // and showing it again brings the dot up to date.
        UserData.instance.AddCoin((int)UserData.MAX_COIN);
        Assert.False(dot.ActiveSelf);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(shownWithCoins, dot.ActiveSelf);
    }

    [Fact]
    public void AFooterGivenItsOwnActionBeforeItStartsKeepsIt()
    {
        using var scene = WidgetScene.Enter();
        var footer = scene.Instantiate<FooterBack>(FooterBack.TEMPLATE_ADDRESS);
        var clicks = 0;

        // Set before the first frame, and so before the footer starts. If starting put another
        // action in its place, the count would stay 0.
        footer.SetOnClick(() => clicks++);
        scene.Step(3);
        var button = footer.GameObject.FindDeep("BackButton")!.GetComponent<AnimationButton>()!;
        button.Click();
        scene.Step(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHeaderSetUpWithoutTipsStillWiresTheTipsButton()
    {
        using var scene = WidgetScene.Enter();
        var header = scene.Instantiate<HeaderTitle>(HeaderTitle.TEMPLATE_ADDRESS);
        var clicks = 0;

        header.Setup("Title", needsTips: false, onTipsClicked: () => clicks++);
        // Setup has hidden the holder, so it is shown by hand to make the button clickable. The
        // action must be wired even though needsTips was false.
        header.GameObject.FindDeep("TipsHolder")!.SetActive(true);
        scene.Step(3);
        header.GameObject.FindDeep("Tips")!.GetComponent<AnimationButton>()!.Click();
        scene.Step(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AScrollerMovesTheLoopedTextureEveryFrameAndPutsItBackWhenDestroyed()
    {
        using var scene = WidgetScene.Enter();
        var looped = new Engine.Rendering.Material(Engine.Rendering.Shader.Find("UI/Default")!);
        var first = UIBuild.Picture(UIBuild.Rect("Sky", scene.Canvas, new Vector2(100, 100)), "UI/white");
        var scroller = first.GameObject.AddComponent<ImageScroller>();
        scroller.Bind(first, looped, 0.6f, -0.3f);

        // The two speeds are offsets per second, so after one second the offset equals them, to
        // one decimal.
        scene.StepSeconds(1);

        // The picture uses the very material it was given, not a copy. Its offset would outlive
        // the picture, which is why destroying the scroller must set it back to zero.
        Assert.Same(looped, first.Material);
        Assert.Equal(0.6f, looped.MainTextureOffset.X, 1);
        Assert.Equal(-0.3f, looped.MainTextureOffset.Y, 1);
        Engine.EngineObject.Destroy(first.GameObject);
        scene.Step();
        Assert.Equal(Vector2.Zero, looped.MainTextureOffset);
    }
}
