using Engine.Assets;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>Registers the battle's layouts: the battle screen, the retire popup, the field and the end banner.</summary>
[TemplateRegistrar]
public static partial class BattleTemplates
{
    public const string BattleFieldAddress = "BattleField";
    public const string WinLoseAddress = "InGameWinLose";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<BattleView>(BuildBattleView);
        catalogue.RegisterPopup<BattlePopup>(BuildBattlePopup);
        catalogue.RegisterTemplate(BattleFieldAddress, BuildBattleField);
        catalogue.RegisterTemplate(WinLoseAddress, BuildWinLose);
    }
}
