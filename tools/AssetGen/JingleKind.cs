/*
 * Selects the tune Music.Jingle builds; Lose is handled by its default branch.
 */
namespace AssetGen;

internal enum JingleKind
{
    Start,
    Win,
    Lose,
}
