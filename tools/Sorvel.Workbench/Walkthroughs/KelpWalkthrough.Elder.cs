using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// Before the Elder the strip at the top shows a leaf and a moon, both bright, for both follow him; pressed in
    /// turn, the leaf and then the moon sing the Elder's melody, and it is content and opens its portal.
    /// </summary>
    private static partial void Elder(Pilot pilot, KelpLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        var (elder, tracker) = (level.TheElder, level.Tracker);
        var content = new Tally(elder.Completed);
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its melody", within: 3);
        pilot.Until(() => tracker.Shows, "the strip shows whom to bring", within: 2);
        pilot.Expect(tracker.Signs.Length == 2, "the strip shows two kinds");
        pilot.Until(() => tracker.Signs.All(sign => sign.m_IsRorevActive), "a leaf and a moon follow him", within: 2);
        pilot.Until(() => tracker.Signs.All(sign => sign.m_InRange), "both float before the Elder", within: 4);
        pilot.Milestone("The strip shows a leaf and a moon");
        pilot.MayRespawn("before the Elder");

        var leaf = Follower(level.LeftLeaf) ?? Follower(level.RightLeaf);
        var moon = Follower(level.TheCauldron.Made);
        pilot.Expect(leaf is not null && moon is not null, "the leaf and the moon are with him");
        PressOneOf(pilot, leaf!, "the leaf");
        pilot.Until(() => elder.Awaited == 1, "the Elder takes the leaf's note", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The leaf sings");
        PressOneOf(pilot, moon!, "the moon");
        pilot.Until(() => content.Count == 1, "the moon's note makes the Elder content", within: 3);
        pilot.Milestone("The Elder is content");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 3);
        pilot.Until(() => !tracker.Shows, "the strip goes once the Elder is content", within: 2);
    }

    /// <summary>Presses one follower among others, which sings and spends a note.</summary>
    private static void PressOneOf(Pilot pilot, VaruvaCopy follower, string what)
    {
        var sung = new Tally(follower.Rorev.m_onNoteUseSuccess);
        pilot.PressSelectable(follower.Pad, follower.Press.Transform);
        pilot.Until(() => sung.Count == 1, $"{what} sings when pressed", within: 2);
    }

    private static VaruvaCopy? Follower(VaruvaSpawn spawn) =>
        spawn.Current is { State: State.Minion, IsFollowing: true } copy ? copy : null;
}
