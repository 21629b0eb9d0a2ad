/*
 * Checks the still state of the figures first, then waits for what only time can show: a blink, a
 * shift of the pupils, and the sign's change of colour. The helpers read the live scene objects at
 * each call, so a check over time compares separate readings.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

/// <summary>
/// Pictures every Varuva on show a few times over, as they breathe, blink and look about, and checks that each shows
/// the stage it was given, with eyes only where the stage has them open.
/// </summary>
internal sealed class VaruvaLookWalkthrough : Walkthrough
{
    /// <summary>
    /// In the order in which the figures repeat them. "Eyes" is left out, since it shows together
    /// with a stage and would break the check that one group shows alone.
    /// </summary>
    private static readonly string[] Groups = ["Egg", "Larva", "Tadpole", "Minion", "Dead"];

    public override SceneDefinition Scene => VaruvaLookTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<VaruvaLookTrial>();
        pilot.Wait(1);
        // The last figure is left out of the stage checks. The stages go round by remainder, so
        // figure 7 is expected to be a Tadpole (7 % 5 = 2).
        for (var i = 0; i < trial.Figures.Count - 1; i++)
        {
            var shown = Groups[i % Groups.Length];
            var figure = trial.Figures[i];
            pilot.Expect(
                Groups.All(group => Shows(figure, group) == (group == shown)),
                $"{figure.Root.Name} {i % Groups.Length} shows its {shown.ToLowerInvariant()} alone"
            );
            // The pattern binds tighter than ==, so this compares two truths: open eyes on an Egg
            // fail, and so do missing eyes on a Minion.
            pilot.Expect(
                Shows(figure, "Eyes") == shown is "Tadpole" or "Minion",
                $"{figure.Root.Name} {i % Groups.Length} has open eyes only as a tadpole or a minion"
            );
        }
        pilot.Expect(trial.Secret.Root.FindChild("Halo") is not null, "the secret one wears its halo");
        pilot.Milestone("Every Varuva");

        // Read before the wait for a blink, so that the pupils have that time and the 1.3 seconds
        // after it to move. One changed position is enough to pass.
        var looking = Pupils(trial);
        pilot.Until(() => trial.Figures.Any(Blinks), "a Varuva blinks", within: 4);
        pilot.Milestone("Mid-blink");
        pilot.Wait(1.3f);
        pilot.Expect(!Pupils(trial).SequenceEqual(looking), "the pupils have looked about");
        pilot.Milestone("A moment later");
        WatchTheSignBlink(pilot, trial.Blink);
    }

    /// <summary>The sign washes to its blink colour and back, again and again.</summary>
    private static void WatchTheSignBlink(Pilot pilot, VFX_RorevMeshSymbolBlink blink)
    {
        Color Symbol() => blink.symbolMaterial!.GetColor("_BluChColorLayer0");
        var (seen, start) = (new List<Color>(), blink.startSymbolColor);
        // The condition holds every time, so this cannot fail; it serves to gather colours over
        // the second and a half.
        pilot.ExpectThroughout(
            1.5f,
            () =>
            {
                seen.Add(Symbol());
                return true;
            },
            "the sign blinks"
        );
        pilot.Expect(seen.Any(colour => Near(colour, blink.endSymbolColor)), "the sign reaches white");
        // Colours before the first one near the end colour are skipped, so the starting colour
        // counts only as a return: start, end, start passes, but start, start, end does not.
        pilot.Expect(
            seen.SkipWhile(colour => !Near(colour, blink.endSymbolColor)).Any(colour => Near(colour, start)),
            "the sign comes back to its own colour"
        );
        // Were the two colours equal, a sign that never changed could pass both checks above.
        pilot.Expect(start != blink.endSymbolColor, "the sign starts from a colour of its own");
    }

    /// <summary>
    /// The differences of the four channels are summed: 0.02 off in each makes 0.08 and is near,
    /// 0.03 in each makes 0.12 and is not.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.1f;

    /// <summary>
    /// Lids under an inactive object are passed over, so only a stage on show can blink.
    /// </summary>
    private static bool Blinks(VaruvaFigure figure) =>
        VaruvaMotions.Lids.Any(lid => figure.Body.FindChild(lid)!.IsActiveInHierarchy && Shut(figure, lid));

    private static bool Shut(VaruvaFigure figure, string lid) =>
        figure.Body.FindChild(lid)!.Transform.LocalScale.Y > 0.8f;

    private static Vector3[] Pupils(VaruvaLookTrial trial) =>
        [
            .. trial
                .Figures.SelectMany(figure => figure.Pupils)
                .Select(gaze => gaze.SceneObject.FindChild("Pupil")!.Transform.Position),
        ];

    private static bool Shows(VaruvaFigure figure, string group) =>
        figure.Body.FindChild($"{VaruvaMotions.Breath}/{group}")!.IsActiveInHierarchy;
}
