using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    static partial void FirstNote(Pilot pilot, DawnLevel level)
    {
        pilot.SwimTo(level.FirstNote.Centre);
        pilot.Until(() => level.Verir.Stages.verirStageValue == 1, "creation is given", within: 3);
        pilot.SwimTo(level.Shadows.Entrance!.NearSide - level.Shadows.Entrance.Outward);
        pilot.MayRespawn("with creation given");
        pilot.Play(0);
        pilot.Until(() => level.FirstDoor.Door.DoorIsOpen, "the note door opens", within: 4);
        Enter(pilot, level, level.Shadows);
    }
}
