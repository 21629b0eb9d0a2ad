using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Stands in for an Elder's judge in the gallery: every few seconds it wakes the body into its next phase, and after
/// the last it puts the body back to sleep at once, as a restore would, and starts again.
/// </summary>
public sealed class ElderPhaseStepper : Component
{
    public ElderFigure Figure = null!;
    public CrustStage Crust = null!;

    /// <summary>Seconds in each phase.</summary>
    public float Interval = 4.5f;

    private float elapsed;

    public int Phase { get; private set; }

    protected override void OnFirstTick() => ShowParticles();

    protected override void Tick()
    {
        elapsed += Time.Delta;
        if (elapsed < Interval)
            return;
        elapsed -= Interval;
        if (Phase + 1 < Figure.PhaseStates.Count)
        {
            Phase++;
            Figure.Animator.SetTrigger(Figure.PhaseTriggers[Phase - 1]);
        }
        else
        {
            Phase = 0;
            Figure.Animator.Play(Figure.PhaseStates[0], layer: 0);
            Crust.ResetState(0);
        }
        ShowParticles();
    }

    private void ShowParticles()
    {
        for (var phase = 0; phase < Figure.PhaseParticles.Count; phase++)
        {
            if (phase == Phase)
                Figure.PhaseParticles[phase].Play();
            else
                Figure.PhaseParticles[phase].Stop();
        }
    }
}
