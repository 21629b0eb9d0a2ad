/*
 * Checks how VerirStageSwitcher changes a body between six stages and tells the game about it. The
 * constructor builds eight parts, the switcher, the particle pivot and VerirGlobals under one
 * object, and records the VerirStageChanged messages in announced. A stage switch selects visible
 * parts, animator controller, eye point and particle pivot together. The tests cause it through a
 * phase changer, a lever, a copy, a coroutine or an explosion step, then read the result.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class VerirStageTests : FlowTest
{
    private readonly SceneObject verir;
    private readonly VerirGlobals globals;
    private readonly VerirStageSwitcher switcher;
    private readonly OnNoteEmittedParticles puff;
    private readonly List<int> announced = [];

    /// <summary>Six stages, of which stage N shows the parts N to N + 2 and has its eyes on part N.</summary>
    public VerirStageTests()
    {
        verir = Root.AddChild("Verir");
        globals = verir.Add(new VerirGlobals { m_variablesPrefix = "player" });
        // The last stage, 5, shows parts 5 to 7, so eight parts are needed.
        SceneObject[] parts = [.. Enumerable.Range(0, 8).Select(part => verir.AddChild($"{part}"))];

        var particles = verir.AddChild("Puff").Add<ParticleSystem>();
        puff = verir.Add(
            new OnNoteEmittedParticles { m_NotePressedParticles = particles, m_ParticleTransform = particles.Transform }
        );
        var pivots = verir.Add<NoteParticleTransformAssigner>();
        pivots.transformsAssignment[1].script = puff;
        pivots.transformsAssignment[1].stageTransforms = [.. parts.Select(part => part.Transform)];
        // A gap in the list: a stage without a transform must leave the pivot where the previous
        // stage put it.
        pivots.transformsAssignment[1].stageTransforms[2] = null;

        switcher = verir.Add(
            new VerirStageSwitcher
            {
                anim = verir.Add<Animator>(),
                eyesFixPoint = verir.AddChild("Eyes").Add<FixedToPoint>(),
                particleTransformAssigner = pivots,
                stageObjectHeap = parts,
                stageSetupElements = PerStage(stage => new VerirStageSwitcher.StageSetup
                {
                    stageAnim = Controller(stage),
                    eyesPoint = parts[stage].Transform,
                }),
                rangesPerStage = PerStage(stage => new VerirStageSwitcher.StageRange { range = [stage, stage + 2] }),
            }
        );
        switcher.initialStage.Is(1);
        Service<IGlobalDataService>()
            .AddMessageListener(
                GameMessageId.VerirStageChanged,
                new BusListener(message => announced.Add(((VerirStageChangedMessage)message).verirStage))
            );
    }

    [Theory]
    [InlineData(0, "0 1 2", "0")]
    [InlineData(2, "2 3 4", "1")]
    [InlineData(4, "4 5 6", "4")]
    [InlineData(5, "5 6 7", "1")]
    public void A_stage_brings_its_body_and_is_published(int stage, string parts, string pivot)
    {
        var changer = Node(
            new VerirPhaseChanger
            {
                m_StageSwitcher = switcher,
                m_ToStage = stage,
                Enabled = false,
            }
        );
        Start();
        // The changer acts when enabled; it is held back during Start so that the initial stage 1
        // comes first in announced.
        changer.Enabled = true;
        Frames();

        Assert.Equal([1, stage], announced);
        Assert.Equal(stage, globals.stage.value);
        Assert.Equal((parts, $"Swim{stage}"), (ShownParts(switcher), switcher.anim.GetState()));
        Assert.Equal($"{stage}", switcher.eyesFixPoint.targetTransform!.SceneObject.Name);
        // Stage 2 meets the gap and keeps part 1 from the initial stage; stage 5 keeps it too,
        // though the list has an entry there.
        Assert.Equal(pivot, puff.m_FollowPivot!.SceneObject.Name);
    }

    [Fact]
    public void The_first_stage_is_announced_each_time_it_is_applied()
    {
        var again = Lever(switcher.m_switchStage);
        Listen(switcher.onStageChangedTo1);
        Start();
        // Applies stage 1 a second time: a stage that is already set isn't skipped, so message and
        // event repeat.
        again();
        switcher.SwitchStage(2);

        Assert.Equal([1, 1, 2], announced);
        Assert.Equal("onStageChangedTo1 onStageChangedTo1", Heard());
    }

    [Fact]
    public void A_copy_changes_its_own_body_even_where_no_stage_is_published()
    {
        globals.Enabled = false;
        switcher.initialStage.Is(3);
        // The copy's references must lead to its own children, or parts of the original would be
        // hidden as well; the original keeps all eight.
        var copy = verir.Instantiate().Get<VerirStageSwitcher>()!;
        Frames();

        Assert.Equal(("3 4 5", "0 1 2 3 4 5 6 7"), (ShownParts(copy), ShownParts(switcher)));
        // With VerirGlobals disabled the stage value stays 0 and no message goes out, though the
        // body shows stage 3.
        Assert.Equal(0, copy.verirStageValue);
        Assert.Empty(announced);
    }

    [Fact]
    public void A_timed_switch_changes_the_body_in_the_middle_of_its_animation()
    {
        switcher.delayTime = 1;
        Start();
        switcher.StartRoutine(switcher.SwitchStageCoroutine(2));

        // At 0.9 seconds the old controller plays Grow and the stage is still 1; the switch falls
        // at delayTime, 1 second, and the controller of stage 2 starts in its first state, Swim2.
        Seconds(0.9f);
        Assert.Equal((1, "Grow"), (switcher.verirStageValue, switcher.anim.GetState()));
        Seconds(0.5f);
        Assert.Equal((2, "Swim2"), (switcher.verirStageValue, switcher.anim.GetState()));
    }

    [Fact]
    public void An_explosion_step_plays_at_the_stage_without_buttons_and_ends_at_the_safe_one()
    {
        var explosion = verir.Add(
            new VerirExplotionAnimator
            {
                animator = switcher.anim,
                m_verirStageSwitcher = switcher,
                explotion2_duration = 2,
            }
        );
        var (open, burst) = (Lever(explosion.initExplotionCinematic), Lever(explosion.explotionTrigger_2));
        Start();

        open();
        Seconds(0.6f);
        Assert.Equal([1, 5, 3], announced);
        Assert.Equal(2, TakeErrors().Length);

        burst();
        // The step lasts 2 seconds, checked at 1.9 and 2.1. Burst has no transition out, so
        // leaving it takes the new controller that a stage switch brings.
        Seconds(1.9f);
        Assert.Equal((5, "Burst"), (switcher.verirStageValue, switcher.anim.GetState()));
        Seconds(0.2f);
        Assert.Equal(3, switcher.verirStageValue);
    }

    private static T[] PerStage<T>(Func<int, T> entry) => [.. Enumerable.Range(0, 6).Select(entry)];

    private static string ShownParts(VerirStageSwitcher of) =>
        string.Join(' ', of.stageObjectHeap.Where(part => part.Active).Select(part => part.Name));

    private static AnimatorController Controller(int stage) =>
        new(controller =>
        {
            // Grow needs both stageSwap and Interact, and Interact alone leads back from it.
            controller
                .State($"Swim{stage}")
                .To("Grow", When.Trigger("stageSwap") & "Interact")
                .To("Burst", on: "L3_FinalExplotion_2");
            controller.State("Grow").To($"Swim{stage}", on: "Interact");
            controller.State("Burst");
        });
}
