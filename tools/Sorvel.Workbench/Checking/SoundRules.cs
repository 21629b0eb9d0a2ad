namespace Sorvel.Workbench;

/// <summary>A clip whose samples cannot be made plays silence, and says so only in a game that is heard.</summary>
internal static class SoundRules
{
    public static IEnumerable<Mistake> ClipsCanBeMade(SceneSurvey survey)
    {
        foreach (var (clip, user) in survey.Referenced<AudioClip>())
        {
            if (clip.Make() is { } fault)
                yield return new Mistake(user, $"the clip {clip} cannot be made: {fault.Message}");
        }
    }
}
