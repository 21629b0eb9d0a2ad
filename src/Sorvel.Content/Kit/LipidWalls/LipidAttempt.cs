using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A lipid wall's try to close, counting only the Varuva that are on their way into it or in it: a follower that merely
/// swims through an empty socket after the note holds it a moment, but it has not joined, and it swims on. The wall would
/// otherwise close with it and stay open where it left.
/// </summary>
public sealed class LipidAttempt : FlowBehaviour
{
    public readonly InputEvent m_attempt = new();
    public readonly OutputEvent m_onAttempt = new();

    public LipidWallManager manager = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_attempt))
            return;
        var list = manager.rorevWallList;
        var passing = manager
            .missingRorevIndices.Where(index =>
                index >= 0
                && index < list.Length
                && list[index].Exists()
                && list[index]!.Get<LipidSubscription>() is not { HasJoined: true }
            )
            .Select(index => (index, held: list[index]))
            .ToArray();
        // Left out for the try alone: the slot stays held, and the note after it takes that Varuva in.
        foreach (var (index, _) in passing)
            list[index] = null;
        try
        {
            m_onAttempt.Trigger();
        }
        finally
        {
            foreach (var (index, held) in passing)
                list[index] ??= held;
        }
    }
}
