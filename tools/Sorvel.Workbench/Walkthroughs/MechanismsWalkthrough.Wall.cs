using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class MechanismsWalkthrough
{
    /// <summary>
    /// The three eggs are hatched and grown with creation and follow Verir. He brings them one at a time into the
    /// wall's sockets and sings destruction at each: the held one glides into the wall, and the wall tries to close,
    /// failing twice, with two empty and then one, before the third closes it and the way on opens.
    /// </summary>
    private static partial void Wall(Pilot pilot, MechanismsTrial level)
    {
        var (wall, way) = (level.Lipids, level.End.Entrance!);
        var eggs = level.Eggs.Select(egg => egg.Current!).ToArray();
        pilot.SwimTo(level.Wall.At(new Vector2(0, -3)), within: 0.5f);
        pilot.Expect(eggs.All(egg => egg.State == State.Egg), "three eggs wait");
        pilot.Milestone("Three eggs and a wall");
        pilot.MayRespawn("by the eggs");

        pilot.Play(MechanismsTrial.ChainNote);
        pilot.Until(() => eggs.All(egg => egg.State == State.Larva), "creation hatches the eggs", within: 3);
        pilot.GrowToFollow(eggs, MechanismsTrial.EggGrow.patterns[0].notes.Select(played => played.note), "the three");
        pilot.Milestone("Three Varuva follow");

        pilot.FillLipidWall(wall, MechanismsTrial.WallNote, toward: new Vector2(0, 1), way, respawns: true);
        pilot.Wait(0.6f);
        pilot.Milestone("The wall closes");
        Enter(pilot, level, level.End);
        pilot.Milestone("The end of the trial");
        TryBench(pilot, level);
    }
}
