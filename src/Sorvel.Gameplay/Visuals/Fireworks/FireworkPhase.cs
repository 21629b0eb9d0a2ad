/*
 * Selects the step that BubbleFirework runs each frame, Inactive being the default.
 */
namespace Sorvel.Visuals;

public enum FireworkPhase
{
    Inactive = 0,
    Flying = 1,
    Aftermath = 2,
}
