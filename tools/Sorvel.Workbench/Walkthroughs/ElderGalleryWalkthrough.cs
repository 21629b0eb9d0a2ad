using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Swims past the three Elders from left to right and back, a stretch for each of their phases, and pictures them
/// as each phase has woken them: the crust a set lighter, the eye wider, the glow brighter, and every eye on Verir.
/// </summary>
internal sealed class ElderGalleryWalkthrough : Walkthrough
{
    /// <summary>Where Verir waits for each phase: under Dawn, Kelp and Storm, and back under Kelp and Dawn.</summary>
    private static readonly Vector2[] Stops = [new(-9, -3), new(-3, -3.5f), new(3, -3.5f), new(9, -3), new(0, -3.5f)];

    public override SceneDefinition Scene => ElderGallery.Definition;

    protected override void Play(Pilot pilot)
    {
        var gallery = pilot.Layout<ElderGallery>();
        var dawn = gallery.Elders[0];
        pilot.Wait(1.5f);
        pilot.Milestone("Asleep");

        for (var phase = 1; phase < Stops.Length; phase++)
        {
            pilot.SwimTo(gallery.Room.Centre + Stops[phase]);
            pilot.Until(
                () => dawn.Phase == phase % dawn.Figure.PhaseStates.Count,
                $"Dawn's Elder wakes to phase {phase}"
            );
            if (phase == 1)
            {
                // Half way through the rousing, the first set of plates is in the air.
                pilot.Wait(1);
                pilot.Milestone("Rousing");
            }
            pilot.Wait(phase == 1 ? 1.7f : 2.2f);
            foreach (var elder in gallery.Elders)
                pilot.Expect(Crust(elder) == elder.Phase, $"{Name(elder)}'s crust has cracked to phase {elder.Phase}");
            pilot.Expect(LooksAtVerir(dawn, gallery), "Dawn's Elder keeps its eye on Verir");
            pilot.Milestone($"Phase {phase}");
        }
    }

    private static int Crust(ElderPhaseStepper elder) => elder.Crust.stageNumber;

    private static string Name(ElderPhaseStepper elder) => elder.SceneObject.Name;

    /// <summary>The iris has slid from the middle of the eye toward Verir.</summary>
    private static bool LooksAtVerir(ElderPhaseStepper elder, ElderGallery gallery)
    {
        var eye = elder.Figure.Root.FindChild("Figure/LeanY/LeanX/Breath/Eye")!.Transform;
        var iris = eye.SceneObject.FindChild("EyeTurn/EyeTilt/Wander/Gaze/Iris")!.Transform;
        var toVerir = (gallery.Verir.Transform.Position - eye.Position).XY.Normalized;
        return Vector2.Dot((iris.Position - eye.Position).XY, toVerir) > 0;
    }
}
