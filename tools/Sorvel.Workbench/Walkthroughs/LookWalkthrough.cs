using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Swims from room to room through the open ways, and pictures each dressed room from its middle. At the end the
/// window takes another shape for a moment, and the picture has to follow it.
/// </summary>
internal sealed class LookWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => LookTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<LookTrial>();
        var verir = trial.Verir;
        pilot.Wait(1);
        pilot.Milestone(trial.Rooms[0].Name);

        foreach (var room in trial.Rooms.Skip(1))
        {
            var way = room.Entrance!;
            pilot.SwimTo(way.NearSide);
            pilot.SwimTo(way.FarSide);
            pilot.SwimTo(room.Centre + new Vector2(-1, 0.5f));
            pilot.Expect(room.Holds(verir.Transform.Position.XY), $"Verir is in the {room.Name} room");
            pilot.Wait(1);
            pilot.Milestone(room.Name);
        }

        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(height * 4 / 3, height);
        pilot.Wait(0.5f);
        var play = Camera.Main?.Target;
        pilot.Expect(
            play is not null && (play.Width, play.Height) == (Screen.Width, Screen.Height),
            "The play is drawn at the size of the resized window"
        );
        pilot.Milestone("Resized");
        Screen.Resize(width, height);
        pilot.Wait(0.5f);
    }
}
