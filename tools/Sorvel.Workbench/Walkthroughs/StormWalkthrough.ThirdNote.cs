using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// Creation at the seal stone makes it shrug, and nothing else; the wall keeps Verir and his notes from the switch,
    /// even at the arch's foot, where it lies nearest. Into the
    /// middle, where the gift of destruction holds him still; destruction breaks the seal stone, which bares the string's
    /// end, and creation sung into the string throws the switch behind the wall, which opens the membrane; the stone in
    /// the way still bars it, until destruction breaks that too.
    /// </summary>
    private static partial void ThirdNote(Pilot pilot, StormLevel level)
    {
        var (verir, way) = (level.Verir, level.Crossing.Entrance!);
        var (seal, stone, sw) = (level.SealStone, level.WayStone, level.SealedSwitch);
        var (room, foot, thrown) = (
            level.ThirdNote,
            sw.Root.Transform.Position.XY,
            new Tally(sw.Judge.m_onCorrectNote)
        );
        bool Out() => Vector2.Distance(verir.Transform.Position.XY, foot) > 2.2f;
        if (!pilot.FindsDone(way.IsOpen || !stone.Core.Active, "the way on is opened or cleared"))
            pilot.Expect(!way.IsOpen && stone.Core.Active, "a stone bars the shut way on");
        pilot.MayRespawn("before the gift");
        if (verir.Stages.verirStageValue < 3)
        {
            // The obvious try, with the notes that he has.
            var shrugs = new Tally(seal.Judge.m_onWrongNote);
            pilot.SwimTo(level.BeforeTheSeal);
            pilot.Wait(0.5f);
            pilot.Milestone("A stone seals the string's end");
            pilot.Play(0);
            pilot.Until(() => shrugs.Count == 1, "the seal stone hears creation", within: 3);
            pilot.Wait(0.25f);
            pilot.Milestone("The stone shrugs creation off");
            pilot.Wait(1.2f);
            pilot.Expect(seal.Core.Active && seal.ShowsIcon, "the seal stone stands under its glyph");
            pilot.Expect(thrown.Count == 0, "the switch behind the wall hears nothing");
            pilot.MayRespawn("after the stone shrugs");

            HeldOff(pilot, room.At(new Vector2(-7, -0.6f)), room.At(235, 8.6f), Out, "the arch meets the membrane");
            HeldOff(pilot, room.At(new Vector2(-3.2f, -0.6f)), foot, Out, "the wall's arch holds him off the switch");

            pilot.TakeNoteGift(room, level.Gift, level.Flow, strikes: 2.4f, "The third gift strikes down");
        }
        pilot.Expect(verir.Stages.verirStageValue == 3, "he has destruction");
        if (seal.Core.Active)
            pilot.Until(() => level.DestructionPrompt.Card.m_Visible, "the prompt asks for destruction", within: 2);
        pilot.Milestone("Destruction is his");
        if (seal.Core.Active)
        {
            // Past the middle, where the gift no longer holds him, round to the arch's foot on the floor.
            pilot.SwimTo(room.At(new Vector2(1.6f, -2.2f)));
            HeldOff(pilot, room.At(new Vector2(0.9f, -6.2f)), room.At(200, 8.6f), Out, "the arch meets the floor");
            // Sung on the floor by the arch's foot, the nearest open water to the switch, creation does not get in.
            pilot.SingUnheard(
                room.At(new Vector2(2.4f, -7)),
                Notes.Creation,
                "no chink at the arch's foot lets the note in to the switch",
                sw.Ear
            );
        }

        pilot.SwimTo(level.BeforeTheSeal);
        if (seal.Core.Active)
        {
            Break(pilot, seal, "the seal stone");
            pilot.Until(() => !level.DestructionPrompt.Card.m_Visible, "singing it puts the prompt away", within: 1);
            pilot.Expect(stone.Core.Active, "the stone in the way is out of reach of that note");
            pilot.Milestone("The string's end is bare");
        }
        if (!way.IsOpen)
        {
            var carried = new Tally(level.SealedString.Carried);
            pilot.Play(0);
            pilot.Until(() => carried.Count > 0, "the bare string takes creation", within: 2);
            pilot.Wait(0.4f);
            pilot.Milestone("Creation runs along the string");
            pilot.Until(() => thrown.Count == 1, "the switch behind the wall hears it", within: 3);
            pilot.Until(() => way.IsOpen, "the switch opens the way on", within: 3);
            pilot.Wait(0.5f);
            pilot.Milestone("The switch opens the membrane");
        }

        if (stone.Core.Active)
        {
            bool Short() => Vector2.Dot(verir.Transform.Position.XY - way.Centre, way.Outward) < 0;
            HeldOff(pilot, level.BeforeTheWayStone, way.FarSide, Short, "the stone in the way bars it", still: false);
            pilot.SwimTo(level.BeforeTheWayStone);
            Break(pilot, stone, "the stone in the way on");
            pilot.Milestone("The way on is clear");
        }

        // Once broken, a stone takes no more notes, by wave or by string.
        var (brokenSeal, brokenStone) = (new Tally(seal.Broken), new Tally(stone.Broken));
        pilot.SwimTo(level.BeforeTheSeal);
        pilot.Play(2);
        pilot.Wait(0.6f);
        pilot.Play(0);
        pilot.Wait(2.5f);
        pilot.Expect(brokenSeal.Count == 0 && brokenStone.Count == 0, "a broken stone does not break again");
        Enter(pilot, level, level.Crossing);
    }

    private static void Break(Pilot pilot, BreakableParts stone, string which)
    {
        var broken = new Tally(stone.Broken);
        pilot.Play(2);
        pilot.Until(() => stone.Rock.animating, $"{which} hears destruction", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone($"{char.ToUpperInvariant(which[0])}{which[1..]} shakes");
        pilot.Until(() => broken.Count == 1, $"{which} breaks", within: 5);
        pilot.Expect(!stone.Core.Active && !stone.ShowsIcon, $"{which} is gone, and its glyph with it");
    }

    private static partial void ThirdNoteHolds(Pilot pilot, StormLevel level, string after)
    {
        pilot.Expect(level.Verir.Stages.verirStageValue == 3, $"he keeps destruction {after}");
        pilot.Until(() => level.Crossing.Entrance!.IsOpen, $"the switch's way stays open {after}", within: 1);
        pilot.Expect(!level.WayStone.Core.Active && !level.SealStone.Core.Active, $"both stones stay broken {after}");
    }
}
