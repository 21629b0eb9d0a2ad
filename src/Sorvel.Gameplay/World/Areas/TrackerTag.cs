/*
 * Sorts trackers into kinds, so that observers can pick theirs.
 */
namespace Sorvel.Game;

public enum TrackerTag
{
    Verir,
    Rorev,
    MiniBubble,
    None,
    Obscure,
    PushObject,
}
