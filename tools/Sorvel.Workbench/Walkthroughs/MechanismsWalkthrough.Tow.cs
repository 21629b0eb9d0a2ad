using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class MechanismsWalkthrough
{
    /// <summary>
    /// Verir alone does not press the plate. Sung conservation, the pod is taken up and trails him on its line; towed
    /// across the plate and let go there, it presses it, and the way on opens.
    /// </summary>
    private static partial void Tow(Pilot pilot, MechanismsTrial level)
    {
        var (pod, plate, way) = (level.Pod, level.PodPlate.Root.Transform.Position.XY, level.Chain.Entrance!);
        pilot.SwimTo(plate, within: 0.3f);
        pilot.Wait(0.5f);
        pilot.Expect(!way.IsOpen, "Verir is too light for the plate");
        pilot.Milestone("Too light for the plate");
        pilot.MayRespawn("on the plate");

        pilot.SwimTo(pod.Position + new Vector2(1.2f, 0.8f), within: 0.5f);
        pilot.Expect(!pod.IsTowed && !pod.Drag.m_LineRenderer!.Enabled, "the pod rests, with no line");
        pilot.Play(MechanismsTrial.PodNote);
        pilot.Until(() => pod.IsTowed, "conservation takes the pod up", within: 3);
        pilot.Wait(0.5f);
        pilot.Expect(pod.Drag.m_LineRenderer!.Enabled, "a line runs from the pod to Verir");
        pilot.Milestone("The pod is taken up");

        // Past the plate by the length of the line, so that the pod comes to rest on it.
        var heading = Vector2.Normalize(plate - pod.Position);
        pilot.SwimTo(plate + heading * Draggables.TowLength * 0.9f, within: 0.4f, seconds: 15);
        pilot.Expect(
            Vector2.Distance(pod.Position, level.Verir.Transform.Position.XY) < Draggables.TowLength + 0.5f,
            "the pod trails him on its line"
        );
        pilot.Until(() => way.IsOpen, "the towed pod presses the plate", within: 3);
        pilot.Milestone("The pod on the plate");
        pilot.Play(MechanismsTrial.PodNote);
        pilot.Until(() => !pod.IsTowed, "conservation lets the pod go", within: 3);
        pilot.Wait(0.6f);
        pilot.Expect(!pod.Drag.m_LineRenderer!.Enabled, "the line is gone");
        pilot.Milestone("The pod let go");
        Enter(pilot, level, level.Chain);
    }
}
