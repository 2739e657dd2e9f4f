namespace Tamsel.View;

/// <summary>What the home settings' background carousel shares with its cells.</summary>
public sealed class HomeBackgroundScrollContext : SelectionCarouselContext;
