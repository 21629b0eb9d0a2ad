using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>An assembler as the Kit builds it: its ear's judge, the saved animator, the cloud and its block.</summary>
public sealed record AssemblerParts(SingleNoteTrigger Judge, AssemblerAnimatorController Animator, Assembler Assembler)
{
    public Transform Block => Assembler.PushTransform;

    public OutputEvent Assembled => Animator.transitionAnimEnd;
}
