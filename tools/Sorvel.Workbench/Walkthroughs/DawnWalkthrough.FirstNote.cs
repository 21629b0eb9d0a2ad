using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>
    /// Into the middle, where the gift of creation holds him still; against the closed door, which holds; then creation
    /// sung to it, and on into the shadows.
    /// </summary>
    private static partial void FirstNote(Pilot pilot, DawnLevel level)
    {
        var (verir, door) = (level.Verir, level.FirstDoor);
        if (!pilot.FindsDone(verir.Stages.verirStageValue >= 1, "he has creation"))
            TakeCreation(pilot, level);

        // The door holds him on his side until it hears its note.
        var (gate, placement) = (door.Door, door.Placement);
        var way = level.Shadows.Entrance!;
        if (!pilot.FindsDone(gate.DoorIsOpen, "the note door is open"))
        {
            pilot.SwimTo(way.NearSide);
            pilot.Steer(placement.Through);
            pilot.Wait(1.5f);
            pilot.Steer(Vector2.Zero);
            var along = Vector2.Dot(verir.Transform.Position.XY - placement.Centre, placement.Through);
            pilot.Expect(along < 0 && !gate.DoorIsOpen, $"the closed door stops him ({along:0.00} past it)");
            pilot.Milestone("The note door waits");

            pilot.SwimTo(way.NearSide);
            pilot.Play(0);
            pilot.Until(() => gate.DoorIsOpen, "creation opens the door", within: 3);
        }
        pilot.Until(() => level.Shadows.Entrance!.IsOpen, "the way into the shadows opens", within: 3);
        pilot.Wait(0.3f);
        pilot.Milestone("The note door opens");
        Enter(pilot, level, level.Shadows);
    }

    /// <summary>The gift of creation in the middle of the room, which holds him still while it comes down.</summary>
    private static void TakeCreation(Pilot pilot, DawnLevel level)
    {
        var (verir, manager) = (level.Verir, level.Flow.Manager);
        pilot.Expect(verir.Stages.verirStageValue == 0, "he has no note yet");
        pilot.MayRespawn("before the gift");
        var middle = level.FirstNote.Centre;
        pilot.SwimTo(middle, within: 2.5f);
        pilot.Steer(middle - verir.Transform.Position.XY);
        pilot.Until(() => level.Gift.IsPlaying, "the middle of the room plays the gift", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => manager.currentStateId == GameStateId.Cinematic, "the level waits on the gift", within: 1);

        // Whatever the player does meanwhile, Verir stays where the gift finds him. A touch screen has no stick to try:
        // the on-screen controls are hidden.
        var held = verir.Transform.Position.XY;
        if (pilot.Device != InputDevice.Touch)
            pilot.Steer(new Vector2(0, -1));
        pilot.Wait(1.5f);
        if (pilot.Device != InputDevice.Touch)
            pilot.Steer(Vector2.Zero);
        pilot.Expect(Vector2.Distance(held, verir.Transform.Position.XY) < 0.3f, "the input is held during the gift");
        pilot.Wait(0.8f);
        pilot.Milestone("The gift comes down");
        var given = new Tally(level.CreationGiven);
        pilot.Until(() => given.Count == 1, "the gift ends", within: 5);
        pilot.Expect(verir.Stages.verirStageValue == 1, "he has creation");
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
        pilot.Wait(ControlsReturn);
    }
}
