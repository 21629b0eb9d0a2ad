using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the second level room by room, as far as it can be played: through the nursery and the duet, whose Varuva
/// are still to come, the whole of the second note, with the obvious try first, and onto the plate in the stay, which
/// Verir alone cannot hold down. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class KelpWalkthrough : LevelWalkthrough<KelpLevel>
{
    /// <summary>Seconds for the on-screen controls to slide back in after a cutscene.</summary>
    private const float ControlsReturn = 1;

    public override SceneDefinition Scene => KelpLevel.Definition;

    protected override LevelFlow FlowOf(KelpLevel level) => level.Flow;

    protected override IReadOnlyList<Section<KelpLevel>> Sections =>
        [
            new("Nursery", (pilot, level) => Nursery(pilot, level)),
            new("Duet", (pilot, level) => Duet(pilot, level)),
            new("Second note", (pilot, level) => SecondNote(pilot, level), SecondNoteHolds),
            new("Stay", (pilot, level) => Stay(pilot, level)),
        ];

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, KelpLevel level, Room room)
    {
        var way = room.Entrance!;
        pilot.Expect(way.IsOpen, $"the way into {room} is open");
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        var checkpoint = level.CheckpointOf(room);
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, $"the checkpoint of {room} is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(KelpLevel.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
    }

    /// <summary>He comes in with creation alone, in the kelp's light, and swims on through the open way.</summary>
    private static void Nursery(Pilot pilot, KelpLevel level)
    {
        pilot.Expect(level.Verir.Stages.verirStageValue == 1, "he comes in with creation");
        pilot.Until(() => level.Music.Bed.running, "the bed plays", within: 2);
        pilot.Wait(1.5f);
        pilot.Milestone("The nursery");
        pilot.MayRespawn("in the nursery");
        Enter(pilot, level, level.Duet);
    }

    /// <summary>The pulse joins over the duet's checkpoint; on through the open way into the second note's room.</summary>
    private static void Duet(Pilot pilot, KelpLevel level)
    {
        pilot.Until(() => level.Music.Pulse.running, "the pulse joins in the duet", within: 3);
        pilot.SwimTo(level.Duet.Centre, within: 1.5f);
        pilot.Milestone("The duet");
        pilot.MayRespawn("in the duet");
        Enter(pilot, level, level.SecondNote);
    }

    /// <summary>
    /// Into the middle, where the gift of conservation holds him still; conservation sung there, which swaps the lamps;
    /// then sung beside the switch whose lamp is dark, out of the other's hearing, and the way opens.
    /// </summary>
    private static void SecondNote(Pilot pilot, KelpLevel level)
    {
        var (verir, manager, way) = (level.Verir, level.Flow.Manager, level.Stay.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(
            level.NearLamp.Visual.m_isActive.value && !level.FarLamp.Visual.m_isActive.value,
            "one lamp burns by the way on and the other is dark"
        );
        pilot.Milestone("Two switches, one lamp lit");
        pilot.MayRespawn("before the gift");
        if (verir.Stages.verirStageValue < 2)
        {
            var middle = level.SecondNote.Centre;
            pilot.SwimTo(middle, within: 2.5f);
            pilot.Steer(middle - verir.Transform.Position.XY);
            pilot.Until(() => level.Gift.IsPlaying, "the middle of the room plays the gift", within: 3);
            pilot.Steer(Vector2.Zero);
            pilot.Until(
                () => manager.currentStateId == GameStateId.Cinematic,
                "the level waits on the gift",
                within: 1
            );
            pilot.Wait(2.2f);
            pilot.Milestone("The second gift comes down");
            var given = new Tally(level.ConservationGiven);
            pilot.Until(() => given.Count == 1, "the gift ends", within: 6);
            pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
            pilot.Wait(ControlsReturn);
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
        Enter(pilot, level, level.Stay);
    }

    private static void SecondNoteHolds(Pilot pilot, KelpLevel level, string after)
    {
        pilot.Until(() => level.Stay.Entrance!.IsOpen, $"the lamps' way stays open {after}", within: 1);
        pilot.Expect(level.Verir.Stages.verirStageValue == 2, $"he keeps conservation {after}");
    }

    /// <summary>Onto the plate, which does not stir under him: it waits for a follower to be parked on it.</summary>
    private static void Stay(Pilot pilot, KelpLevel level)
    {
        var (plate, way) = (level.StayPlate, level.Breath.Entrance!);
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Wait(1);
        pilot.Expect(!way.IsOpen, "the plate is too heavy for Verir alone");
        pilot.MayRespawn("on the plate");
        pilot.Milestone("The plate waits for a follower");
    }
}
