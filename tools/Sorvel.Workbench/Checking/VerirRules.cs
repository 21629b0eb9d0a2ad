using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal static class VerirRules
{
    /// <summary>
    /// The three lanes share one position, so the instrument refuses lanes of different lengths, and empty ones, and
    /// Verir stays mute for the whole level.
    /// </summary>
    public static IEnumerable<Mistake> LanesAreEquallyLong(SceneSurvey survey) =>
        from notes in survey.All<PlayerNotes>()
        let lengths = (int[])
            [LengthOf(notes.m_creationLane), LengthOf(notes.m_conservationLane), LengthOf(notes.m_destructionLane)]
        where lengths.Distinct().Count() > 1 || lengths[0] == 0
        select new Mistake(
            notes,
            $"its lanes hold {string.Join(", ", lengths)} notes, but they share one position and must be equally "
                + "long, with at least one note"
        );

    /// <summary>
    /// The animator holds one stage's controller at a time, and the animation rule sees only that one: a stage whose
    /// clips name a part that the body lacks would be found only by growing into it.
    /// </summary>
    public static IEnumerable<Mistake> StageAnimationsFindTheirTargets(SceneSurvey survey) =>
        from switcher in survey.All<VerirStageSwitcher>()
        where switcher.anim.Exists()
        from stages in switcher
            .stageSetupElements.Select((setup, stage) => (Controller: setup?.stageAnim, Stage: stage))
            .Where(each => each.Controller is not null && each.Controller != switcher.anim.Controller)
            .GroupBy(each => each.Controller!, each => each.Stage)
        from problem in stages.Key.FindUnboundTargets(switcher.anim.SceneObject)
        select new Mistake(switcher, $"the animation of stage {string.Join(", ", stages)}: {problem}");

    /// <summary>A lane left unset is reported by the rule for required fields.</summary>
    private static int LengthOf(NoteList? lane) => lane?.Length ?? 0;
}
