namespace Sorvel.Content;

/// <summary>Small scenes that each show one mechanism by itself. Only the Workbench starts them.</summary>
public static class Trials
{
    /// <summary>The game with what only the trials open: the package of the trial that splits a scene into parts.</summary>
    public static GameDefinition Game { get; } =
        SorvelGame.Definition with
        {
            Packages = [.. SorvelGame.Definition.Packages, ScenesTrial.Parts],
        };

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        EngineTrial.Definition,
        FlowTrial.Definition,
        EffectsTrial.Definition,
        TextTrial.Definition,
        WavesTrial.Definition,
        StringsTrial.Definition,
        SwimTrial.Definition,
        PropsTrial.Definition,
        LookTrial.Definition,
        MusicTrial.Definition,
        SavingTrial.Definition,
        SpaceTrial.Definition,
        ClappersTrial.Definition,
        LinksTrial.Definition,
        LocksTrial.Definition,
        ElderTrial.Definition,
        ElderGallery.Definition,
        VaruvaLookTrial.Definition,
        VaruvaTrial.Definition,
        PredatorsTrial.Definition,
        MechanismsTrial.Definition,
        PortalTrial.Definition,
        PopupsTrial.Definition,
        MenuNoiseTrial.Definition,
        MenuArtTrial.Definition,
        SoundcheckTrial.Definition,
        PrototypesTrial.Definition,
        DevToolsTrial.Definition,
        CinematicsTrial.Definition,
        ScenesTrial.Definition,
    ];
}
