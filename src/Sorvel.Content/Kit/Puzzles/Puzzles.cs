using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A puzzle is a name and a count of steps. Whatever finishes a step says so under that name, and whatever waits for
/// the puzzle listens for it, with no wire between them. Nothing of a puzzle is saved: keep its result in a saved node.
/// </summary>
public static class Puzzles
{
    /// <summary>It hears steps only while it is active, so place it before anything can finish one.</summary>
    public static Puzzle AddPuzzle(this Scene scene, string name, int steps)
    {
        var puzzle = scene.Add($"Puzzle {name}").Add<Puzzle>();
        (puzzle.m_id.value, puzzle.m_stepCount.value) = (name, steps);
        return puzzle;
    }

    /// <summary>A step of the named puzzle that is done when <paramref name="done"/> first fires.</summary>
    public static PuzzleStep AddPuzzleStep(this SceneObject owner, string puzzle, OutputEvent done)
    {
        var step = owner.Add<PuzzleStep>();
        step.m_puzzleId.Is(puzzle);
        done.Fires(step.m_completeStep);
        return step;
    }

    /// <summary>Fires on the puzzle's completion and, when a step is named, on that step; 1 is the first.</summary>
    public static PuzzleEvents AddPuzzleEvents(this SceneObject owner, string puzzle, int step = 0)
    {
        var events = owner.Add(new PuzzleEvents { m_stepToWait = step });
        events.m_puzzleId.Is(puzzle);
        return events;
    }

    /// <summary>Fires on each step of the puzzle, and on its completion.</summary>
    public static PuzzleEvents AddEveryPuzzleStep(this SceneObject owner, string puzzle)
    {
        var events = owner.AddPuzzleEvents(puzzle);
        events.m_anyStep = true;
        return events;
    }
}
