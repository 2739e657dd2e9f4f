namespace Tamsel.View;

/// <summary>What the party edit screen's special-attack carousel shares with its cells.</summary>
public sealed class PartySpecialAttackScrollContext : SelectionCarouselContext;
