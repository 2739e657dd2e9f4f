namespace Tamsel.View;

/// <summary>What the party edit screen's character carousel shares with its cells.</summary>
public sealed class PartyCharacterScrollContext : SelectionCarouselContext;
