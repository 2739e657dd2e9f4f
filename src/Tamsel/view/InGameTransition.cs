namespace Tamsel.View;

/// <summary>The transition into a battle on a normal stage.</summary>
public sealed class InGameTransition : InGameTransitionBase
{
}
