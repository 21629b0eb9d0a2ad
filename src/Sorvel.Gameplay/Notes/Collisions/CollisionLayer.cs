/*
 * Gives each layer its own bit, so that a field can hold a set of them, while CollisionEntity uses
 * a single member's name to find the physics layer.
 */
namespace Sorvel.Core;

/// <summary>Each value bears the name of a physics layer.</summary>
[Flags]
public enum CollisionLayer
{
    Verir = 1 << 0,
    Varuva = 1 << 1,
    Notes = 1 << 2,
    BubbleHard = 1 << 3,
    BubbleSoft = 1 << 4,
    Elders = 1 << 5,
    RorevSeparator = 1 << 6,
    ObstacleHard = 1 << 7,
    ObstacleSoft = 1 << 8,
    ObstacleNote = 1 << 9,
    Bypass = 1 << 10,
    VerirOnly = 1 << 11,
    ObstacleNoteNotBreak = 1 << 12,
    BounceNote = 1 << 13,
    MiniBubble = 1 << 14,
    Wind = 1 << 15,
    Pushable = 1 << 16,
    RorevEthereal = 1 << 17,
}
