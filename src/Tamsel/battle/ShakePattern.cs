namespace Tamsel.Battle;

/// <summary>The camera shakes of the special attacks and the fort's collapse.</summary>
public enum ShakePattern
{
    None = 0,
    SpUbaro = 1,
    SpQuilse = 2,
    SpTisk = 3,
    SpHovlan = 4,
    FortCrush = 5,
}
