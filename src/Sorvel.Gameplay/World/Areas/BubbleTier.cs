/*
 * Ranks bubbles in ten tiers and lets flow nodes take or give a tier.
 */
namespace Sorvel.Game;

public enum BubbleTier
{
    Tier1,
    Tier2,
    Tier3,
    Tier4,
    Tier5,
    Tier6,
    Tier7,
    Tier8,
    Tier9,
    Tier10,
}

public sealed class InputBubbleTier : InputVariable<BubbleTier>;

public sealed class OutputBubbleTier : OutputVariable<BubbleTier>;
