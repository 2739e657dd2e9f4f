/*
 * Tests where TextLabel and its fonts meet the rest of the engine: layout groups, the headless
 * host's reading of texts, and the asset catalogue. FontLibrary maps a FontRole to a font, loading
 * it ahead with LoadAsync or reading it when FontOf first needs it, and shares the object with the
 * catalogue. Roles must be chosen first, through HostOptions.Fonts or TestFonts.Use, or FontOf
 * throws.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Hosting;
using Engine.Layout;
using Engine.Tests.Assets;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

public sealed class TextLabelSeamTests
{
    [Fact]
    public void A_horizontal_group_and_a_fitter_size_texts_by_their_preferred_size()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var row = UITestScene.Rect("row", canvas.Transform, new(0.5f), new(0.5f), new(0.5f), new(10, 10), Vector2.Zero);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // With forced expansion off, the children keep their preferred size instead of sharing out
        // spare room.
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.Spacing = 10;
        var fitter = row.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var labels = new List<TextLabel>();
        foreach (var text in new[] { "出撃", "Sortie and more" })
        {
            // The label starts at 1 by 1 and the row at 10 by 10, so the sizes asserted below can
            // only come from the layout pass.
            var rect = UITestScene.Rect(text, row.Transform, new(0.5f), new(0.5f), new(0.5f), new(1, 1), Vector2.Zero);
            var label = rect.GameObject.AddComponent<TextLabel>();
            label.FontSize = 24;
            label.WrapText = false;
            label.Text = text;
            labels.Add(label);
        }

        scene.Runtime.RunFrame(1f / 60, InputState.Idle);

        var first = labels[0].GetComponent<RectTransform>()!;
        var second = labels[1].GetComponent<RectTransform>()!;
        // Guards the equalities below: without a real measurement they could hold as zero against
        // zero.
        Assert.True(labels[0].PreferredWidth > 40, $"{labels[0].PreferredWidth}");
        Assert.Equal(labels[0].PreferredWidth, first.Rect.Width, 0.01f);
        Assert.Equal(labels[1].PreferredWidth, second.Rect.Width, 0.01f);
        Assert.Equal(labels[0].PreferredHeight, first.Rect.Height, 0.01f);
        // The fitter makes the row as wide as both labels plus the one gap of 10 between them.
        Assert.Equal(labels[0].PreferredWidth + 10 + labels[1].PreferredWidth, row.Rect.Width, 0.01f);
    }

    [Fact]
    public void The_headless_host_reads_the_texts_of_active_labels()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var (name, active) in new[] { ("Shown", true), ("Hidden", false) })
        {
            var obj = new GameObject(name, canvas.Transform);
            obj.AddComponent<RectTransform>();
            // The tags are part of the expected result: ReadTexts gives the text as it was set,
            // not as it is shown.
            obj.AddComponent<TextLabel>().Text = $"<color=#FF0000>{name}</color>";
            obj.SetActive(active);
        }

        host.Step();

        Assert.Equal(new[] { "<color=#FF0000>Shown</color>" }, host.ReadTexts());
    }

    [Fact]
    public void The_fonts_are_the_hosts_choice_and_the_catalogues_objects()
    {
        var root = TestFiles.NewAssetsFolder();
        // Both files get the same bytes, so the names asserted later can only come from the file
        // names, not from inside the font.
        var bytes = File.ReadAllBytes(Path.Combine(AssetCatalogue.FindDefaultRoot(), "fonts", "Mplus1-Bold.otf"));
        TestFiles.Write(root, "fonts/Plain.otf", bytes);
        TestFiles.Write(root, "fonts/Heading.otf", bytes);
        var host = new HeadlessHost(new HostOptions { Fonts = new Dictionary<FontRole, string> { [FontRole.Body] = "fonts/Plain", [FontRole.Display] = "fonts/Heading" } }, assetsRoot: root);
        var library = FontLibrary.Of(host.Runtime);
        // Comes after the host options, yet Plain and Heading are still expected below: this
        // choice does not replace the one the host was given.
        library.Choose(TestFonts.Choice);
        var loading = library.LoadAsync();

        host.Step();

        Assert.True(loading.IsCompletedSuccessfully);
        Assert.Equal("Plain", library.FontOf(FontRole.Body).Name);
        Assert.Equal("Heading", library.FontOf(FontRole.Display).Name);
        var byAddress = AssetCatalogue.Of(host.Runtime).LoadAsync<Font>("fonts/Heading");
        host.Step();
        // Loading by address must give the very object the library holds, not a second copy of the
        // font.
        Assert.Same(library.FontOf(FontRole.Display), Completed(byAddress).Asset);
    }

    [Fact]
    public void A_text_laid_out_before_its_font_arrives_reads_it_on_the_spot_and_shares_it()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);

        // Nothing has been loaded or stepped yet, so FontOf has to read the font within this call.
        // The later LoadAsync must then find that object.
        var body = FontLibrary.Of(host.Runtime).FontOf(FontRole.Body);
        var later = AssetCatalogue.Of(host.Runtime).LoadAsync<Font>("fonts/Mplus1-Bold");
        host.Step();

        Assert.Equal("Mplus1-Bold", body.Name);
        Assert.Same(body, Completed(later).Asset);
    }

    [Fact]
    public void An_engine_without_a_font_choice_says_so()
    {
        // Unlike the test above, this one makes no call to TestFonts.Use, so no role has a font.
        var host = new HeadlessHost();

        var error = Assert.Throws<InvalidOperationException>(() => FontLibrary.Of(host.Runtime).FontOf(FontRole.Display));
        Assert.Contains("HostOptions.Fonts", error.Message);
    }

    /// <summary>
    /// Asserts before it reads Result, because Result on an unfinished task would block the thread
    /// that has to step the host.
    /// </summary>
    private static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "The load has not completed.");
        return task.Result;
    }
}
