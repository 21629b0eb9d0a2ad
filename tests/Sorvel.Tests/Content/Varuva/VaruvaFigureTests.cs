/*
 * Drives the Varuva's figures through their animators and checks which form shows, how the eyelids
 * move and where the pupils slide. The constructor loads the trial scene and keeps its layout,
 * from which Leaf picks a figure by stage. A test sets a trigger, lets frames or seconds pass, and
 * then reads the result off the figure's scene objects, through the helpers at the end or directly
 * from its pupils.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The Varuva's figures in the trial that shows them, driven by their animators' triggers.</summary>
public sealed class VaruvaFigureTests : GameTest
{
    /// <summary>
    /// Names of the sibling groups under the breathing node, one for each form; Shown relies on
    /// exactly one of them being active.
    /// </summary>
    private static readonly string[] Groups = ["Egg", "Larva", "Tadpole", "Minion", "Dead"];

    private readonly VaruvaLookTrial trial;

    public VaruvaFigureTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(VaruvaLookTrial.Definition);
        Frames(2);
        trial = (VaruvaLookTrial)Scenes.Active.Layout!;
    }

    /// <summary>The leaf's egg, larva, tadpole, minion and dead form.</summary>
    private VaruvaFigure Leaf(VaruvaStage stage) => trial.Figures[(int)stage];

    [Fact]
    public void Each_transform_grows_it_by_a_stage_and_its_eyes_open_with_the_tadpole()
    {
        var figure = Leaf(VaruvaStage.Egg);
        Assert.Equal("Egg", Shown(figure));
        // The last Minion is there twice on purpose: a further transform must leave a grown figure
        // as it is.
        foreach (var next in new[] { "Larva", "Tadpole", "Minion", "Minion" })
        {
            figure.Animator.SetTrigger(VaruvaMotions.Transform);
            Seconds(0.7f);
            Assert.Equal(next, Shown(figure));
            Assert.Equal(next is "Tadpole" or "Minion", Group(figure, "Eyes").IsActiveInHierarchy);
        }
    }

    [Fact]
    public void It_becomes_a_minion_at_once_and_dies_from_any_stage_into_its_lingering_dead_form()
    {
        var egg = Leaf(VaruvaStage.Egg);
        egg.Animator.SetTrigger(VaruvaMotions.ToMinion);
        // Two frames, against the 0.7 s given to a transform above, show that the larva and the
        // tadpole are skipped and not hurried through.
        Frames(2);
        Assert.Equal("Minion", Shown(egg));

        var larva = Leaf(VaruvaStage.Larva);
        larva.Animator.SetTrigger(VaruvaMotions.Death);
        Frames(2);
        // The dead form shows from the start of the death state; only the animator's state changes
        // later, when the lingering one takes over by 1.5 s.
        Assert.Equal(("Dead", VaruvaMotions.DeathState), (Shown(larva), larva.Animator.GetState()));
        Seconds(1.5f);
        Assert.Equal(("Dead", VaruvaMotions.DeadState), (Shown(larva), larva.Animator.GetState()));
    }

    [Fact]
    public void A_blink_shuts_both_lids_and_opens_them_again()
    {
        var figure = Leaf(VaruvaStage.Minion);
        // The stage's own controller replaces the one the trial gave the figure, and two frames
        // pass before it is triggered.
        figure.Animator.Controller = VaruvaMotions.Of(VaruvaStage.Minion);
        Frames(2);
        figure.Animator.SetTrigger(VaruvaMotions.Blink);
        // Samples the blink at 0.1 s, when the lids must be nearly shut, and at 0.4 s, when they
        // must be open again.
        Seconds(0.1f);
        Assert.All(Lids(figure), lid => Assert.True(lid > 0.8f, $"a lid is shut to {lid}"));
        Seconds(0.3f);
        Assert.All(Lids(figure), lid => Assert.True(lid < 0.05f, $"a lid stays shut to {lid}"));
    }

    /// <summary>
    /// Turned as the pupils' controller turns them, toward one side and then the other, each pupil slides that way over
    /// its eye and stays on it.
    /// </summary>
    [Fact]
    public void A_turned_pupil_slides_over_its_eye_toward_where_it_looks()
    {
        var figure = Leaf(VaruvaStage.Tadpole);
        figure.Animator.Controller = VaruvaMotions.Of(VaruvaStage.Tadpole);
        Frames(2);
        // Filled in the order of the turns: with two pupils, entries 0 and 1 belong to 40 degrees,
        // and 2 and 3 to -40.
        var offsets = new List<float>();
        foreach (var degrees in new[] { 40f, -40f })
        {
            foreach (var gaze in figure.Pupils)
                gaze.LocalRotation = Quaternion.AngleAxis(degrees, Vector3.UnitY);
            Frames();
            foreach (var gaze in figure.Pupils)
            {
                var pupil = gaze.SceneObject.FindChild("Pupil")!.Transform.Position;
                offsets.Add(pupil.X - gaze.Position.X);
            }
        }
        // The slide is judged as a share of the eye's size: under 0.2 the pupil has hardly moved,
        // over 0.6 it is leaving the eye.
        var eye = 0.21f * VaruvaArt.Scale;
        Assert.All(offsets, offset => Assert.InRange(MathF.Abs(offset), 0.2f * eye, 0.6f * eye));
        // Both pupils must go the same way at one angle, and the first must go the other way when
        // the angle is reversed.
        Assert.Equal(MathF.Sign(offsets[0]), MathF.Sign(offsets[1]));
        Assert.Equal(-MathF.Sign(offsets[0]), MathF.Sign(offsets[2]));
    }

    /// <summary>
    /// Single throws when no group or more than one is active, so each call also checks that the
    /// forms never overlap.
    /// </summary>
    private static string Shown(VaruvaFigure figure) =>
        Groups.Single(group => Group(figure, group).IsActiveInHierarchy);

    private static SceneObject Group(VaruvaFigure figure, string name) =>
        figure.Body.FindChild($"{VaruvaMotions.Breath}/{name}")!;

    /// <summary>
    /// A lid's height scale tells how far it is shut: near 1 is closed, near 0 is open.
    /// </summary>
    private static float[] Lids(VaruvaFigure figure) =>
        [.. VaruvaMotions.Lids.Select(path => figure.Body.FindChild(path)!.Transform.LocalScale.Y)];
}
