namespace Tamsel.Battle;

/// <summary>One band size of the special area marker: its drawn width (hundredths of a local unit) and its centre's distance ahead of the enemy front.</summary>
public readonly record struct AreaParam(float areaSize, float offsetPos);
