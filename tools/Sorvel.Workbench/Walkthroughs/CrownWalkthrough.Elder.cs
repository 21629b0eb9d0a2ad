using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// Before the great Elder it sings its first melody, and while it sings, a note is not heard at all. The answer that
    /// the Elder of spinning parts wanted first, conservation, breaks on the first note: the ring marks it wrong and the
    /// phrase starts over. Each call then answered as sung flings a stage of the crust away and lights a rim of the
    /// corona; after the third the Elder is bare and content, and its portal opens.
    /// </summary>
    private static partial void Elder(Pilot pilot, CrownLevel level)
    {
        if (!level.Elder.Holds(level.Verir.Transform.Position.XY))
            return;
        pilot.Expect(
            level.LureRipple.Current is not { } ripple || level.Lure.Holds(ripple.Transform.Position.XY),
            "the lure's ripple stayed behind in the lure"
        );
        var (elder, calls) = (level.TheElder, level.ElderCalls);
        var (wrong, taken, phases, content) = (
            new Tally(elder.Judges[0].m_onWrongNote),
            new Tally(elder.Judges[0].m_onCorrectNote),
            new Tally(elder.PhaseCompleted),
            new Tally(level.ElderComplete)
        );
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody", within: 3);
        pilot.Until(() => calls.IsCalling, "the Elder sings its first melody as Verir comes in", within: 3);
        pilot.Expect(
            elder.Crust.stageNumber == 0 && level.Corona.All(RimDark) && elder.Sun.Count(sun => sun.Active) == 1,
            "the Elder starts crusted and dim"
        );
        pilot.Milestone("The great Elder sings its call");

        // Singing along with it: the ear is shut while it sings.
        pilot.Play(CrownLevel.FirstTune[0][0]);
        pilot.Wait(1);
        pilot.Expect(taken.Count == 0 && wrong.Count == 0, "a note sung along with its call is not heard");
        pilot.Until(() => !calls.IsCalling, "the call ends", within: 10);
        pilot.MayRespawn("before the great Elder");

        // The last Elder's answer, conservation first: this one sang creation first.
        pilot.Play(Notes.Conservation);
        pilot.Until(() => wrong.Count == 1, "conservation is the wrong note", within: 3);
        pilot.Wait(0.15f);
        pilot.Milestone("A wrong note cracks the great ring");
        pilot.Until(() => elder.Awaited == 0, "the phrase starts over", within: 3);
        pilot.Expect(elder.Phase == 0 && elder.Crust.stageNumber == 0, "the Elder still asks for its first melody");
        pilot.Wait(0.5f);

        string[] names = ["first", "second", "third"];
        var tunes = CrownLevel.ElderTunes;
        for (var phase = 0; phase < tunes.Length; phase++)
        {
            pilot.Until(() => !calls.IsCalling, "the Elder has sung", within: 16);
            pilot.Expect(calls.Sequences.All(call => !call.m_isPlaying.value), "its call is over as its ear opens");
            foreach (var phrase in tunes[phase])
                pilot.Sing(phrase);
            var done = phase + 1;
            pilot.Until(() => phases.Count == done, $"the {names[phase]} melody is answered", within: 3);
            pilot.Until(() => elder.Crust.stageNumber == done, $"a {names[phase]} stage of crust flies off", within: 4);
            pilot.Until(
                () => elder.Shards.IsPlaying && elder.Sun[done].Active && !elder.Sun[phase].Active,
                "its shards fly and the sun shines brighter through the gaps",
                within: 1
            );
            pilot.Until(() => !RimDark(level.Corona[phase]), $"the {names[phase]} rim of light is lit", within: 2);
            if (done == tunes.Length)
                break;
            pilot.Wait(0.45f);
            pilot.Milestone($"The {names[phase]} crust flies off");
            pilot.MayRespawn($"after the {names[phase]} melody");
            pilot.Until(() => elder.Phase == done && elder.IsListening, "the Elder listens again", within: 6);
            pilot.Until(() => calls.IsCalling, $"it sings its {names[done]} melody", within: 2);
        }
        pilot.Until(
            () => content.Count == 1 && level.IsElderComplete.value,
            "the third melody makes it content",
            within: 3
        );
        pilot.Wait(1.5f);
        pilot.Milestone("The great Elder shines bare");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 4);
    }

    private static bool RimDark(SceneObject rim) => !rim.FindChild("Lit")!.Active;
}
