/*
 * Names the weather kinds; None is zero, the enum's default value.
 */
namespace AssetGen;

internal enum Weather
{
    None,
    Rain,
    Snow,
    Petals,
    Fog,
    Embers,
}
