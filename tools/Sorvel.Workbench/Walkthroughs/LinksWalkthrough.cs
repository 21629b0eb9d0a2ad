/*
 * Plays the links trial in one pass, where each check builds on the notes sung before it. The
 * puzzle's step goes from 0 to 1 with the near flower, stays at 1 when that flower hears creation
 * again, and completes with the far one. Travelling and IsSolved read the state of the links'
 * comets, so the pale, coloured and running stages are judged from the links themselves.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

/// <summary>
/// Watches the pale links run to the shut gate, opens the near flower with creation and plays it again, which the
/// puzzle does not count twice, then swims to the far flower and opens it with conservation: the gate opens and the
/// onward link fades in.
/// </summary>
internal sealed class LinksWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => LinksTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<LinksTrial>();
        pilot.Until(() => Travelling(trial.NearLink) >= 2 && Travelling(trial.FarLink) >= 2, "comets run to the gate");
        pilot.Expect(!trial.Gate.m_PortalIsOpen && !trial.Gate.m_PortalMesh!.Enabled, "the gate is shut");
        pilot.Expect(
            trial.Gate.m_ParticlesClosed!.IsPlaying && !trial.Gate.m_ParticlesOpened!.IsPlaying,
            "motes drift in its mouth"
        );
        pilot.Expect(!IsSolved(trial.NearLink) && !IsSolved(trial.FarLink), "both links are pale");
        pilot.Expect(
            trial.Onward.m_AllLinkObjects.All(link => link.m_ETA_AlphaTransition == 0),
            "the way on is hidden"
        );
        pilot.Milestone("Pale links lead to the shut gate");

        // Lane 1 is conservation and lane 0 creation. Nothing is expected to change, so there is
        // no event to wait for: the fixed wait gives a wrong reaction time to show before the
        // check.
        pilot.Play(1);
        pilot.Wait(2.5f);
        pilot.Expect(
            !trial.Near.IsOpen.value && trial.Puzzle.m_currentStep.value == 0,
            "conservation opens nothing here"
        );

        pilot.Play(0);
        pilot.Until(() => trial.Near.IsOpen.value, "the near flower opens to creation", within: 3);
        pilot.Expect(trial.Puzzle.m_currentStep.value == 1, "that is the first step of the gate");
        pilot.Until(() => IsSolved(trial.NearLink), "its link takes the creation colour", within: 4);
        pilot.Expect(!IsSolved(trial.FarLink) && !trial.Gate.m_PortalIsOpen, "the other link is pale, the gate shut");
        pilot.Wait(1.5f);
        pilot.Milestone("The near flower's link turns gold");

        pilot.Play(0);
        pilot.Wait(2.5f);
        pilot.Expect(trial.Puzzle.m_currentStep.value == 1, "the same flower is not a second step");
        pilot.Expect(!trial.Far.IsOpen.value, "the far flower is out of hearing");

        // The aim point is about 2.7 units from the flower, the length of (-2.5, 1).
        pilot.SwimTo(trial.Far.Transform.Position.XY + new Vector2(-2.5f, 1), within: 0.8f);
        pilot.Play(1);
        pilot.Until(() => trial.Far.IsOpen.value, "the far flower opens to conservation", within: 3);
        pilot.Expect(trial.Puzzle.m_isComplete.value, "the gate's puzzle is complete");
        pilot.Until(() => trial.Gate.m_PortalIsOpen, "the gate opens", within: 1);
        pilot.Expect(
            trial.Gate.m_ParticlesOpen!.IsAlive && !trial.Gate.m_ParticlesClosed.IsPlaying,
            "light bursts out"
        );
        pilot.Expect(trial.Gate.SceneObject.GetInChildren<AudioSfx>()!.m_isPlaying.value, "and chimes");
        pilot.Wait(0.6f);
        pilot.Milestone("The gate opens");

        pilot.Until(() => IsSolved(trial.FarLink), "the far link takes the conservation colour", within: 4);
        // These are the same values that were all 0 while the way on was hidden; every one must
        // reach 1.
        pilot.Until(
            () => trial.Onward.m_AllLinkObjects.All(link => link.m_ETA_AlphaTransition == 1),
            "the way on fades in",
            within: 6
        );
        pilot.Until(() => Travelling(trial.Onward) >= 2, "its comets run");
        pilot.Milestone("Every link is lit and the way goes on");
    }

    /// <summary>
    /// Counts the active comets alone, while IsSolved goes through all of the link's comets.
    /// </summary>
    private static int Travelling(MoveObjectThroughPath link) => link.m_ActiveLinkObjects.Count;

    /// <summary>
    /// One comet short of 1 makes the link unsolved. All is true of an empty list, so the check for
    /// pale links at the start also proves that both lists hold comets.
    /// </summary>
    private static bool IsSolved(MoveObjectThroughPath link) =>
        link.m_AllLinkObjects.All(comet => comet.m_ETA_ColorTransition == 1);
}
