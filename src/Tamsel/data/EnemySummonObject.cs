/*
 * Document shape of the enemy summon JSON; LoadRows rejects a null array.
 */
namespace Tamsel.Data;

public sealed class EnemySummonObject
{
    public EnemySummonData[]? EnemySummons { get; set; }
}
