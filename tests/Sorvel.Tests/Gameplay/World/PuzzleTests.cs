/*
 * Checks how puzzle steps, puzzles and their event nodes find one another by id. A lever from
 * AddStep completes a step; active puzzles with that id count it and announce it on the global
 * bus, and PuzzleEvents nodes of that id fire their own events. The constructor's listeners write
 * the messages into announced as they arrive, "gate:1" for a step and "gate:done" for the end, and
 * Announced returns that record and empties it. Nodes and levers are set up before Start.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class PuzzleTests : FlowTest
{
    private readonly List<string> announced = [];

    public PuzzleTests()
    {
        var bus = Service<IGlobalDataService>();
        bus.AddMessageListener(
            GameMessageId.PuzzleStepComplete,
            new BusListener(message =>
            {
                var step = (PuzzleStepCompleteMessage)message;
                announced.Add($"{step.puzzleId}:{step.puzzleCurrentStep}");
            })
        );
        bus.AddMessageListener(
            GameMessageId.PuzzleComplete,
            new BusListener(message => announced.Add($"{((PuzzleCompleteMessage)message).puzzleId}:done"))
        );
    }

    private Puzzle AddPuzzle(string id, int steps, int done = 0)
    {
        var puzzle = Node(new Puzzle());
        (puzzle.m_id.value, puzzle.m_stepCount.value, puzzle.m_currentStep.value) = (id, steps, done);
        return puzzle;
    }

    private Action AddStep(string id, bool repeatable = false, bool completed = false)
    {
        var step = Node(new PuzzleStep { m_repeatable = repeatable, m_completed = completed });
        step.m_puzzleId.Is(id);
        return Lever(step.m_completeStep);
    }

    private PuzzleEvents AddEvents(string id, bool anyStep = false, int stepToWait = 0)
    {
        var events = Node(new PuzzleEvents { m_anyStep = anyStep, m_stepToWait = stepToWait });
        events.m_puzzleId.Is(id);
        return events;
    }

    private string Announced()
    {
        var said = string.Join(' ', announced);
        announced.Clear();
        return said;
    }

    [Fact]
    public void StepsAreCountedAndAnnouncedUntilThePuzzleIsCompleteAndThenIgnored()
    {
        var puzzle = AddPuzzle("gate", steps: 3);
        var (first, second, third, again) = (AddStep("gate"), AddStep("gate"), AddStep("gate"), AddStep("gate"));
        // Ids are compared with their case, so "Gate" leaves the "gate" puzzle alone.
        var elsewhere = AddStep("Gate");
        Start();

        first();
        elsewhere();
        second();
        Assert.Equal("gate:1 gate:2", Announced());
        Assert.False(puzzle.m_isComplete.value);

        // The third step reaches the step count, so it is announced first and the completion after
        // it; the fourth lever then changes neither the count nor the record.
        third();
        again();
        Assert.Equal("gate:3 gate:done", Announced());
        Assert.Equal((3, true), (puzzle.m_currentStep.value, puzzle.m_isComplete.value));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void APuzzleWithNothingLeftToDoIsCompleteFromItsActivation(int steps, int done)
    {
        // Zero of zero and two of two both count as complete on activation. That completion is not
        // announced, and neither is the step told afterwards.
        var puzzle = AddPuzzle("gate", steps, done);
        var step = AddStep("gate");
        Start();

        step();
        Assert.True(puzzle.m_isComplete.value);
        Assert.Equal("", Announced());
    }

    [Fact]
    public void AStepIsToldOnceUnlessItIsRepeatable()
    {
        var puzzle = AddPuzzle("gate", steps: 5);
        var (once, repeatable) = (AddStep("gate"), AddStep("gate", repeatable: true));
        var spent = AddStep("gate", completed: true);
        Start();

        // Three rounds give 1 from the single step, 3 from the repeatable one and 0 from the one
        // that begins completed, 4 in all. A count of five keeps the puzzle open throughout.
        for (var i = 0; i < 3; i++)
        {
            once();
            repeatable();
            spent();
        }
        Assert.Equal(4, puzzle.m_currentStep.value);
    }

    [Fact]
    public void EventsFireOnTheirStepOrEveryStepOfTheirOwnPuzzle()
    {
        AddPuzzle("gate", steps: 3);
        AddPuzzle("other", steps: 3);
        var second = AddEvents("gate", stepToWait: 2);
        var every = AddEvents("gate", anyStep: true);
        var others = AddEvents("other", anyStep: true);
        Listen(second.m_onStepComplete, every.m_onStepComplete, every.m_onPuzzleComplete, others.m_onPuzzleComplete);
        var step = AddStep("gate", repeatable: true);
        Start();

        // Heard gives names without their owners, so it is the number of names that tells: step 1
        // reaches only the any-step node, step 2 that one and the node waiting for 2, and step 3
        // the any-step node again, with the completion. The "other" puzzle is not touched, so its
        // node stays quiet.
        step();
        Assert.Equal("m_onStepComplete", Heard());
        step();
        Assert.Equal("m_onStepComplete m_onStepComplete", Heard());
        step();
        Assert.Equal("m_onStepComplete m_onPuzzleComplete", Heard());
    }

    [Fact]
    public void TwoPuzzlesOfOneNameBothCountAndAnInactiveOneHearsNothing()
    {
        var (first, second) = (AddPuzzle("gate", steps: 2), AddPuzzle("gate", steps: 2));
        var step = AddStep("gate", repeatable: true);
        Start();

        step();
        // While inactive the second puzzle misses a step, and it does not catch up on its return:
        // it stays at 1 while the first finishes at 2.
        second.SceneObject.Active = false;
        step();
        second.SceneObject.Active = true;
        Assert.Equal((2, 1), (first.m_currentStep.value, second.m_currentStep.value));
        Assert.Equal("gate:1 gate:1 gate:2 gate:done", Announced());
    }

    [Fact]
    public void AStepToldWhileTheLastOneIsAnnouncedCompletesThePuzzleOnce()
    {
        var puzzle = AddPuzzle("gate", steps: 2);
        var follow = Node(new PuzzleStep { m_repeatable = true });
        follow.m_puzzleId.Is("gate");
        AddEvents("gate", stepToWait: 2).m_onStepComplete.Fires(follow.m_completeStep);
        var step = AddStep("gate", repeatable: true);
        Start();

        step();
        // Announcing step 2 fires the follow-up step before this call is over. That takes the
        // count to 3, past the step count of 2, yet the completion is announced only once.
        step();
        Assert.Equal("gate:1 gate:2 gate:3 gate:done", Announced());
        Assert.True(puzzle.m_isComplete.value);
    }
}
