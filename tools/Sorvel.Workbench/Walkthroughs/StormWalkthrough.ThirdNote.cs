using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// Creation at the seal stone makes it shrug, and nothing else. Into the middle, where the gift of destruction holds
    /// him still; destruction breaks the stone in the way on, which leaves the way shut, and then the seal stone, which
    /// bares the string's end; creation sung into the string throws the switch behind the wall, and the way opens.
    /// </summary>
    private static partial void ThirdNote(Pilot pilot, StormLevel level)
    {
        var (verir, manager, way) = (level.Verir, level.Flow.Manager, level.Crossing.Entrance!);
        var (seal, stone, sw) = (level.SealStone, level.WayStone, level.SealedSwitch);
        var thrown = new Tally(sw.Judge.m_onCorrectNote);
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

            var middle = level.ThirdNote.Centre;
            pilot.SwimTo(middle, within: 2.5f);
            pilot.Steer(middle - verir.Transform.Position.XY);
            pilot.Until(() => level.Gift.IsPlaying, "the middle of the room plays the gift", within: 3);
            pilot.Steer(Vector2.Zero);
            pilot.Until(
                () => manager.currentStateId == GameStateId.Cinematic,
                "the level waits on the gift",
                within: 1
            );
            pilot.Wait(2.4f);
            pilot.Milestone("The third gift strikes down");
            var given = new Tally(level.DestructionGiven);
            pilot.Until(() => given.Count == 1, "the gift ends", within: 6);
            pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
            pilot.Wait(ControlsReturn);
        }
        pilot.Expect(verir.Stages.verirStageValue == 3, "he has destruction");
        if (stone.Core.Active)
            pilot.Until(() => level.DestructionPrompt.Card.m_Visible, "the prompt asks for destruction", within: 2);
        pilot.Milestone("Destruction is his");

        // The stone in the way on, out of the seal stone's hearing.
        if (stone.Core.Active)
        {
            pilot.SwimTo(level.BeforeTheWayStone);
            Break(pilot, stone, "the stone in the way on");
            pilot.Until(() => !level.DestructionPrompt.Card.m_Visible, "singing it puts the prompt away", within: 1);
            pilot.Expect(seal.Core.Active, "the seal stone is out of reach of that note");
            pilot.Expect(!way.IsOpen, "the way stays shut while the switch is not thrown");
            pilot.Milestone("The way's stone is broken, and the way still shut");
        }

        pilot.SwimTo(level.BeforeTheSeal);
        if (seal.Core.Active)
        {
            Break(pilot, seal, "the seal stone");
            pilot.Milestone("The string's end is bare");
        }
        var carried = new Tally(level.SealedString.Carried);
        pilot.Play(0);
        pilot.Until(() => carried.Count > 0, "the bare string takes creation", within: 2);
        pilot.Wait(0.4f);
        pilot.Milestone("Creation runs along the string");
        pilot.Until(() => thrown.Count == 1, "the switch behind the wall hears it", within: 3);
        pilot.Until(() => way.IsOpen, "the switch opens the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The way on opens");

        // Once broken, a stone takes no more notes, by wave or by string.
        var (brokenSeal, brokenStone) = (new Tally(seal.Broken), new Tally(stone.Broken));
        pilot.Wait(0.6f);
        pilot.Play(2);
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
