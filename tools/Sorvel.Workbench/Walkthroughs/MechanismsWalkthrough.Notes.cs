using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class MechanismsWalkthrough
{
    /// <summary>
    /// The three notes fly about the room; Verir chases each down and meets it, and each keeps its ring lit once
    /// caught. The sprung note is pushed back from him and then flies on at its speed; the steered one stops dead and
    /// gathers speed again along its heading. With the third caught, the way on opens.
    /// </summary>
    private static partial void Notes(Pilot pilot, MechanismsTrial level)
    {
        var way = level.Tow.Entrance!;
        pilot.Expect(!way.IsOpen, "the way on is shut while the notes fly free");
        // A note that has just met Verir by the entrance may be gathering speed again.
        pilot.Until(
            () => level.BouncingNotes.All(note => note.Body.Velocity.Length() > 1),
            "every note is under way",
            within: 3
        );
        pilot.Milestone("Three notes fly about");
        pilot.MayRespawn("among the flying notes");

        var sprung = (Bounce)level.Sprung.Mover;
        // Caught against the membrane, it is pushed back no further than the wall, which ends the push at once.
        var wallsSinceMet = 0;
        level.Sprung.MetVerir.Subscribe(_ => wallsSinceMet = 0);
        sprung.m_onWallCollision.Subscribe(_ => wallsSinceMet++);
        Catch(pilot, level, level.Sprung, "the sprung note");
        pilot.Until(
            () => sprung.IsPushedBack || wallsSinceMet > 0,
            "the sprung note is pushed back from him, or meets a wall",
            within: 0.5f
        );
        pilot.Until(() => !sprung.IsPushedBack, "and flies on", within: 2);
        // Whatever Verir's shove gave it, it has its own speed back once he is off it: caught against the membrane, it
        // may rattle between him and the wall for a moment.
        pilot.Until(
            () => MathF.Abs(level.Sprung.Body.Velocity.Length() - BounceNotes.Speed) < 0.05f,
            "at its own speed",
            within: 2
        );
        pilot.Milestone("The sprung note, caught");

        var steered = (BounceNote)level.Steered.Mover;
        Catch(pilot, level, level.Steered, "the steered note");
        pilot.Expect(steered.Speed < BounceNotes.Speed * 0.5f, "the steered note stops dead as it is met");
        pilot.Until(() => steered.Speed >= BounceNotes.Speed - 0.01f, "and gathers its speed again", within: 2);
        pilot.Milestone("The steered note, caught");
        pilot.MayRespawn("with two notes caught");

        Catch(pilot, level, level.Carried, "the carried note");
        pilot.Milestone("The carried note, caught");
        pilot.Until(() => way.IsOpen, "the three caught open the way on", within: 2);
        pilot.Expect(level.BouncingNotes.All(note => note.Look.Caught), "every caught note keeps its ring lit");
        pilot.Wait(0.5f);
        pilot.Milestone("The way past the notes opens");
        Enter(pilot, level, level.Tow);
    }

    /// <summary>Swims at the note, a little ahead of where it is, until he meets it.</summary>
    private static void Catch(Pilot pilot, MechanismsTrial level, BouncingNote note, string what)
    {
        var met = new Tally(note.MetVerir);
        var verir = level.Verir.Transform;
        for (var frame = 0; met.Count == 0; frame++)
        {
            if (frame == 30 * 30)
            {
                pilot.Steer(Vector2.Zero);
                pilot.Expect(false, $"Verir catches {what} within 30 s");
            }
            var ahead = note.Position + 0.25f * note.Body.Velocity;
            pilot.Steer(ahead - verir.Position.XY);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
        pilot.Expect(note.Look.Caught, $"{what} is marked caught");
    }
}
