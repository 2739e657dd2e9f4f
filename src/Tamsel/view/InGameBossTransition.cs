namespace Tamsel.View;

/// <summary>The transition into a battle on a boss stage.</summary>
public sealed class InGameBossTransition : InGameTransitionBase
{
}
