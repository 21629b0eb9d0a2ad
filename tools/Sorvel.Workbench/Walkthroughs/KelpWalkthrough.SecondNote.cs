using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// Into the middle, where the gift of conservation holds him still; conservation sung there, which swaps the lamps;
    /// then sung beside the switch whose lamp is dark, out of the other's hearing, and the way opens.
    /// </summary>
    private static void SecondNote(Pilot pilot, KelpLevel level)
    {
        var (verir, way) = (level.Verir, level.Stay.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(
            level.NearLamp.Visual.m_isActive.value && !level.FarLamp.Visual.m_isActive.value,
            "one lamp burns by the way on and the other is dark"
        );
        pilot.Milestone("Two switches, one lamp lit");
        pilot.MayRespawn("before the gift");
        if (verir.Stages.verirStageValue < 2)
        {
            pilot.TakeNoteGift(level.SecondNote, level.Gift, level.Flow, strikes: 2.2f, "The second gift comes down");
        }
        pilot.Expect(verir.Stages.verirStageValue == 2, "he has conservation");
        pilot.Until(() => level.ConservationPrompt.Card.m_Visible, "the prompt asks for conservation", within: 2);
        pilot.Wait(0.6f);
        pilot.Milestone("Conservation is his");

        // The obvious try: from the middle, where both switches hear it and both lamps turn.
        var (near, far) = (
            new Tally(level.NearSwitch.Judge.m_onCorrectNote),
            new Tally(level.FarSwitch.Judge.m_onCorrectNote)
        );
        pilot.SwimTo(level.BothHeard, within: 1);
        pilot.Play(1);
        pilot.Until(() => near.Count == 1 && far.Count == 1, "both switches hear the middle", within: 3);
        pilot.Until(() => !level.ConservationPrompt.Card.m_Visible, "singing it puts the prompt away", within: 1);
        pilot.Wait(1.2f);
        pilot.Milestone("Both switches turn, and the lamps swap");
        pilot.Expect(
            !level.NearLamp.Visual.m_isActive.value && level.FarLamp.Visual.m_isActive.value,
            "the lamps have swapped"
        );
        pilot.Expect(!way.IsOpen, "the way stays shut with one lamp dark");

        // Beside the switch whose lamp is dark, out of the other's hearing.
        var nearDark = !level.NearLamp.Visual.m_isActive.value;
        var (spot, heard, unheard) = nearDark ? (level.BesideNear, near, far) : (level.BesideFar, far, near);
        var (heardBefore, unheardBefore) = (heard.Count, unheard.Count);
        pilot.SwimTo(spot, within: 0.5f);
        pilot.Play(1);
        pilot.Until(() => heard.Count == heardBefore + 1, "the switch beside him hears him", within: 3);
        pilot.Until(() => way.IsOpen, "both lamps lit open the way", within: 3);
        pilot.Expect(unheard.Count == unheardBefore, "the far switch hears nothing");
        pilot.Wait(0.6f);
        pilot.Milestone("Both lamps burn, and the way opens");
        SecondNoteSecret(pilot, level);
        Enter(pilot, level, level.Stay);
    }

    private static void SecondNoteHolds(Pilot pilot, KelpLevel level, string after)
    {
        pilot.Until(() => level.Stay.Entrance!.IsOpen, $"the lamps' way stays open {after}", within: 1);
        pilot.Expect(level.Verir.Stages.verirStageValue == 2, $"he keeps conservation {after}");
        SecretsHold(pilot, level, after);
    }
}
