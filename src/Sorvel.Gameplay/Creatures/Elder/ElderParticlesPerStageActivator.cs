namespace Sorvel.Game;

/// <summary>
/// Keeps one effect of an Elder's playing: the one of its phase. The phase it is told is usually the one just
/// reached, a step past the effect wanted, which <see cref="correctInputPhaseForReset"/> takes back.
/// </summary>
public sealed class ElderParticlesPerStageActivator : FlowBehaviour
{
    /// <summary>One effect a phase; a gap is passed over.</summary>
    public ParticleSystem?[] particles = [];

    public readonly InputEvent OnStageReset = new();
    public readonly InputInt phaseNumber = new();

    /// <summary>The effect shown is that of the phase before the one told.</summary>
    public bool correctInputPhaseForReset = true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(OnStageReset))
            return;

        var shown = correctInputPhaseForReset ? phaseNumber.value - 1 : phaseNumber.value;
        for (var i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Exists())
                continue;
            if (i == shown)
                particles[i]!.Play();
            else
                particles[i]!.Stop();
        }
    }
}
