using System.Globalization;
using System.Text;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Tamsel.Asset;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Battle;

/// <summary>The game's managers over the shipped tables and assets, headless, with a battle opened through the view manager.</summary>
internal sealed class BattleScene
{
    public BattleScene(int seed)
    {
        Host = new HeadlessHost(seed, assetsRoot: TestEnvironment.AssetsRoot);
        var runtime = Host.Runtime;
        GameTemplates.Register(AssetCatalogue.Of(runtime));
        new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        SoundManager.CreateInScene();
        Views = ViewManager.Create();
        Host.Step();
        Views.Init();
        UserData.instance.UpdateReadTips(UserData.TipsType.Battle);
        Host.Step();
    }

    /// <summary>Runs <paramref name="body"/> on a new player's game of its own with a scene seeded by <paramref name="seed"/>.</summary>
    public static async Task RunAsync(int seed, Action<BattleScene> body)
    {
        var outside = SynchronizationContext.Current;
        using var scope = await GameScope.EnterAsync();
        try
        {
            body(new BattleScene(seed));
        }
        finally
        {
            // The engine made its main-thread context current; the test's next await must not wait on it.
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    public HeadlessHost Host { get; }

    public ViewManager Views { get; }

    public BattleManager Manager => BattleManager.instance ?? throw new Xunit.Sdk.XunitException("No battle manager.");

    /// <summary>Opens the battle of <paramref name="stageId"/> and steps until it runs.</summary>
    public BattleManager Open(int stageId, bool hasAdBuff = false)
    {
        Views.StartView<BattleView>(new BattleParam(stageId, hasAdBuff));
        Assert.True(Host.StepUntil(() => BattleManager.instance?.IsPlayUpdate == true, 600), "The battle did not start.");
        return Manager;
    }

    /// <summary>One line of the simulation's state: every unit's id, hit points and position, both forts and the cost.</summary>
    public static string TraceLine(BattleManager manager)
    {
        var line = new StringBuilder();
        line.Append(manager.StepCount).Append(':');
        foreach (var unit in manager.GetCharacterList(-1, false))
        {
            line.Append(CultureInfo.InvariantCulture, $" {unit.CharaEntryId}/{unit.CharaId}/{unit.HitPointNow}/{unit.FieldPos.X:R}/{unit.FieldPos.Y:R}");
        }

        var player = manager.GetFortObject(BattleDefine.Side.Player)!;
        var enemy = manager.GetFortObject(BattleDefine.Side.Enemy)!;
        line.Append(CultureInfo.InvariantCulture, $" | {player.HitPointNow} {enemy.HitPointNow} | {manager.GetPlayerController()!.CostValueNow:R}");
        return line.ToString();
    }
}
