/*
 * Names the ten bubbles and lets flow components pass such an id in and out.
 */
namespace Sorvel.Game;

public enum BubbleId
{
    Bubble_1,
    Bubble_2,
    Bubble_3,
    Bubble_4,
    Bubble_5,
    Bubble_6,
    Bubble_7,
    Bubble_8,
    Bubble_9,
    Bubble_10,
}

public sealed class InputBubbleId : InputVariable<BubbleId>;

public sealed class OutputBubbleId : OutputVariable<BubbleId>;
