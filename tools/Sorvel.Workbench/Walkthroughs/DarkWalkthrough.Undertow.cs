using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// Down to the mouth of the left way, where destruction falls short of the buoy far below. Out through the right
    /// way into the ferry, which sets off; by the black hole its undertow drags him to the rim, and he swims away
    /// from the hole, on and on, until the ferry breaks and he dies in the dark. Back at the entrance with the ferry
    /// waiting, into it again, and still this time: the undertow holds him to the rim and lets go, the ferry holds, a
    /// note sung short of the buoy stops at the ferry's skin, and once the ferry has the buoy inside it destruction
    /// opens the way to the Elder. The ferry lands him through the left way, and he goes on to the Elder.
    /// </summary>
    private static partial void Undertow(Pilot pilot, DarkLevel level)
    {
        var (ferry, way, buoy) = (level.Ferry, level.Elder.Entrance!, level.Buoy);
        var deaths = new Tally(level.Verir.Died);
        pilot.Expect(!way.IsOpen, "the way to the Elder is shut");
        pilot.Until(
            () => level.UndertowOut.IsOpen && level.UndertowIn.IsOpen,
            "the floor's two ways have opened as he came in",
            within: 2
        );
        pilot.Expect(!ferry.IsDead && !ferry.IsVerirInside, "the ferry waits, empty");
        pilot.Milestone("The undertow");

        // From the mouth of the left way, the nearest that he can sing from and still be drawn home, a note falls far
        // short of the buoy.
        var taken = new Tally(buoy.Judge.m_onCorrectNote);
        pilot.SwimTo(level.UndertowIn.Centre, within: 0.5f);
        pilot.Play(Notes.Destruction);
        pilot.Wait(2.5f);
        pilot.Expect(taken.Count == 0 && !way.IsOpen, "from the room's floor, the buoy does not hear destruction");
        pilot.Expect(!buoy.Ear.Enabled, "with the ferry empty, the buoy is deaf to any note, from any bubble");
        pilot.MayRespawn("on the undertow's floor");

        BoardTheFerry(pilot, level);
        var gripped = new Tally(level.Maw.Grips);
        var letGo = new Tally(level.Maw.LetsGo);
        pilot.Until(
            () => gripped.Count == 1,
            "by the black hole, the undertow takes hold",
            within: DarkLevel.FerrySeconds
        );
        pilot.Milestone("The undertow takes hold");

        // He swims away from the hole, and keeps on swimming.
        pilot.Until(() => letGo.Count == 1, "the undertow lets go", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.WaitFrames(2);
        pilot.SteerUntil(
            () => pilot.WhereVerirIs - level.Maw.Position,
            () => ferry.IsDead,
            "swimming on in it, he breaks the ferry",
            within: MiniBubbles.BreakSeconds + 2
        );
        pilot.Milestone("The ferry breaks");
        pilot.SteerUntil(
            () => -level.Verir.Rigidbody.Velocity,
            () => level.Verir.Rigidbody.Velocity.Length() < 0.3f,
            "he brakes to a stop in the dark",
            within: 4
        );
        pilot.Until(() => deaths.Count == 1, "he dies in the dark", within: 30);
        RespawnedIn(pilot, level, level.Undertow, "he comes back in the undertow");
        pilot.Until(() => !ferry.IsDead && !ferry.IsVerirInside, "the ferry waits again", within: 2);
        pilot.Milestone("Back, the ferry waiting");

        // Still, this time, whatever the undertow does.
        BoardTheFerry(pilot, level);
        (gripped, letGo) = (new Tally(level.Maw.Grips), new Tally(level.Maw.LetsGo));
        pilot.MayRespawn("in the ferry, before the hole");
        pilot.Until(() => gripped.Count == 1, "the undertow takes hold again", within: DarkLevel.FerrySeconds);
        pilot.Wait(0.6f);
        pilot.Milestone("Held to the rim");
        pilot.Until(() => letGo.Count == 1, "the undertow lets go", within: 3);
        pilot.Expect(!ferry.IsDead && ferry.Holds(pilot.WhereVerirIs), "keeping still, he is still in the ferry");
        pilot.Expect(buoy.Ear.Enabled, "with him in the ferry, the buoy hears");

        var ear = buoy.Ear.Transform.Position.XY;
        // As it nears the buoy, a note stops at the ferry's skin; once the ferry takes the buoy in, it is heard.
        pilot.Until(() => Vector2.Distance(ferry.Position, ear) < 5, "the ferry nears the buoy", within: 10);
        var muffled = new Tally(ferry.Root.Require<NoteListener>().m_onNoteReceived);
        pilot.Play(Notes.Destruction);
        pilot.Until(() => muffled.Count == 1, "the note dies on the ferry's skin, which answers it", within: 1.5f);
        pilot.Wait(0.1f);
        pilot.Milestone("The ferry's skin stops the note");
        pilot.Until(() => Vector2.Distance(ferry.Position, ear) < 0.6f, "the ferry passes over the buoy", within: 10);
        pilot.Expect(taken.Count == 0, "from inside the ferry, the buoy did not hear the note sung short of it");
        pilot.Play(Notes.Destruction);
        pilot.Until(() => way.IsOpen, "destruction with the buoy in the ferry opens the way to the Elder", within: 3);
        pilot.Milestone("The buoy is struck");
        pilot.Until(() => ferry.IsDead, "the ferry bursts as it comes home", within: DarkLevel.FerrySeconds);
        pilot.Until(() => Reached(level, level.Undertow), "he is back in the room", within: 3);
        pilot.Milestone("Home through the floor");
        pilot.Until(
            () => !ferry.IsDead && Vector2.Distance(ferry.Position, level.FerryDock) < 0.5f,
            "the spent ferry comes back to wait again",
            within: 5
        );
        pilot.Expect(!buoy.Ear.Enabled, "the ferry spent, the buoy is deaf again");
        pilot.MayRespawn("home, the way to the Elder open");
        pilot.Expect(deaths.Count == 1, "the one death was the ferry broken");
        Enter(pilot, level, level.Elder);
    }

    private static partial void UndertowHolds(Pilot pilot, DarkLevel level, string after) =>
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the way to the Elder stays open {after}", within: 2);

    /// <summary>Out through the right way and into the ferry, which sets off with him.</summary>
    private static void BoardTheFerry(Pilot pilot, DarkLevel level)
    {
        var (verir, ferry, way) = (level.Verir, level.Ferry, level.UndertowOut);
        pilot.SwimTo(way.NearSide);
        pilot.SteerUntil(
            () => ferry.Position - verir.Transform.Position.XY,
            () => ferry.IsVerirInside,
            "he swims into the ferry",
            within: 4
        );
        pilot.Wait(0.3f);
        pilot.Until(() => !verir.Health.m_isDying.value, "the ferry shelters him from the dark", within: 0.5f);
        pilot.Milestone("In the ferry");
    }
}
