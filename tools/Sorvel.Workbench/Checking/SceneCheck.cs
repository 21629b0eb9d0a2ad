namespace Sorvel.Workbench;

/// <param name="Where">The object's path, with the component and the port where that helps.</param>
public readonly record struct Mistake(object Where, string What)
{
    public override string ToString() => $"{Where}: {What}";
}

/// <summary>Finds the mistakes that would be silent at run time, in a scene that is built but never started.</summary>
public static class SceneCheck
{
    private static readonly Func<SceneSurvey, IEnumerable<Mistake>>[] Rules =
    [
        WiringRules.Events,
        WiringRules.Variables,
        SaveRules.IdsAreUnique,
        SaveRules.IdsAreStable,
        ObjectRules.RequiredFieldsAreSet,
        ObjectRules.AnimationsFindTheirTargets,
        ObjectRules.CollidersAreNamedOnPurpose,
        NoteRules.NotesHaveWaves,
        NoteRules.NotesHaveVoices,
        MelodyRules.EachNoteHasOneAsset,
        MelodyRules.MelodiesCanBeFinished,
        MelodyRules.RingsHaveAnIconForEachNote,
        MelodyRules.ElderRingsHaveAnIconForEachNote,
        MusicRules.FollowingBlocksHaveTracks,
        SoundRules.ClipsCanBeMade,
        HearingRules.ListenersCanBeReached,
        HearingRules.ListenersKeepTime,
        HearingRules.EmittersDoNotHearThemselves,
        HearingRules.PortalsLeadSomewhere,
        BubbleRules.IdsAreUnique,
        BubbleRules.MembranesAreSound,
        BubbleRules.CommandsCanBeObeyed,
        BubbleRules.EnablersSeeTheirRooms,
        VerirRules.LanesAreEquallyLong,
        VerirRules.StageAnimationsFindTheirTargets,
        LevelRules.LevelsHaveEveryState,
        LevelRules.LoadedScenesAreListed,
        TextRules.KeysAreUnique,
        TextRules.TextsAreInTheTable,
        TextRules.EveryLanguageCanBeDrawn,
    ];

    /// <summary>Needs a running game, since builders use its assets.</summary>
    public static IReadOnlyList<Mistake> Run(SceneDefinition scene)
    {
        try
        {
            var survey = new SceneSurvey(scene);
            return [.. Rules.SelectMany(rule => rule(survey))];
        }
        catch (Exception exception)
        {
            return [new Mistake(scene.Path, $"cannot be built: {exception}")];
        }
    }
}
