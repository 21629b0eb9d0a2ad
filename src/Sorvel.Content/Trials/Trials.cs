namespace Sorvel.Content;

/// <summary>Small scenes that each show one mechanism by itself. Only the Workbench starts them.</summary>
public static class Trials
{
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
