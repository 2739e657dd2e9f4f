/*
 * Checks that the button presets add a click listener which plays a sound effect and runs the
 * caller's action, and that they set the image tint. The preset test builds asset and sound
 * managers by hand, then clicks and waits for the clip to load. The listener test needs neither,
 * as it looks only at the order of the calls.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Extensions;
using Tamsel.Sound;

namespace Tamsel.Tests.Foundation;

public sealed class ButtonExtensionTests
{
    public static TheoryData<string, string, float> Presets => new()
    {
        { nameof(ButtonExtension.SetupAsPositiveButton), "tamsel_se_02", 1f },
        { nameof(ButtonExtension.SetupAsNegativeButton), "tamsel_se_03", 1f },
        { nameof(ButtonExtension.SetupAsDisabledButton), "tamsel_se_05", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void APresetPlaysItsEffectRunsTheActionAndTints(string preset, string clipName, float tint)
    {
        var engine = new TestEngine();
        TestAssets.Install(engine).Sound("SE/tamsel_se_02").Sound("SE/tamsel_se_03").Sound("SE/tamsel_se_05");
        new GameObject("AssetManager").AddComponent<AssetManager>();
        var sound = SoundManager.CreateInScene(seSourceCount: 4);
        sound.Init(0.5f, 0.5f);
        var buttonObject = new GameObject("Button");
        var image = buttonObject.AddComponent<Image>();
        // A dark starting colour shows that the preset replaces the tint; multiplying 0.2 by 1
        // would leave it at 0.2.
        image.Color = new Color(0.2f, 0.2f, 0.2f, 1f);
        var button = buttonObject.AddComponent<Button>();
        var clicks = 0;
        Action onClick = () => clicks++;

        // The preset is found by name so one test body serves all rows. It is a static method,
        // hence the null target.
        typeof(ButtonExtension).GetMethod(preset)!.Invoke(null, [button, onClick]);
        button.OnClick.Invoke();
        // The clip arrives some frames after the click, so playback is awaited for up to 30
        // frames.
        engine.StepUntil(() => sound.seSources[0].IsPlaying, 30);

        Assert.Equal(1, clicks);
        Assert.Equal(clipName, sound.seSources[0].Clip!.Name);
        Assert.Equal(new Color(tint, tint, tint, 1f), image.Color);
    }

    [Fact]
    public void SettingUpTwiceRunsBothActionsAndKeepsEarlierListeners()
    {
        var engine = new TestEngine();
        var button = new GameObject("Button").AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("own"));

        button.SetupWithSE("SE/tamsel_se_01", () => calls.Add("first"));
        button.SetupWithSE("SE/tamsel_se_01", () => calls.Add("second"));
        button.OnClick.Invoke();
        engine.Step();

        Assert.Equal(new[] { "own", "first", "second" }, calls);
    }
}
