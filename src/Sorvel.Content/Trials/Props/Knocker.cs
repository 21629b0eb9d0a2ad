using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>Knocks the props trial's blades at a click or a tap on them, with a flash where they were struck.</summary>
public sealed class Knocker : FlowBehaviour
{
    /// <summary>As far as the blades reach.</summary>
    private const float Reach = 0.9f;

    public readonly OutputEvent Knocked = new();

    public CallPlayParticle Flash = null!;

    protected override void Tick()
    {
        if (!TrialStage.PressedNear(Transform, Reach))
            return;
        Flash.PlayParticle();
        Knocked.Trigger();
    }
}
