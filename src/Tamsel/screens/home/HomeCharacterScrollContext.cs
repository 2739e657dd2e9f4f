namespace Tamsel.View;

/// <summary>What the home settings' character carousel shares with its cells.</summary>
public sealed class HomeCharacterScrollContext : SelectionCarouselContext;
