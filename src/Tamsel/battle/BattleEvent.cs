namespace Tamsel.Battle;

/// <summary>One thing that happened in a battle, at the battle step it happened in.</summary>
public readonly record struct BattleEvent(int Step, BattleManager.BattleEventKind Kind, int Value);
