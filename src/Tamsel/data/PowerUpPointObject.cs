/*
 * Holds the rows of a power-up point document in one nullable array.
 */
namespace Tamsel.Data;

public sealed class PowerUpPointObject
{
    public PowerUpPointData[]? PowerUpPoints { get; set; }
}
