using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The trial's keys that no flow node stands for. It opens the package that holds the annex, starts the plain scene
/// service as a container would, and works that service and the game's own; it also starts the old-style stand's glad
/// and sad routines, which nothing in the game starts.
/// </summary>
public sealed class ScenesDesk(SceneService plain, VerirEmotionMgr emotions, SceneObject unloadLamp)
    : InjectableBehaviour
{
    [Injectable]
    private ISceneService? m_GameService = null;

    /// <summary>How many unloads of its own the plain service has started.</summary>
    public int UnloadsStarted { get; private set; }

    /// <summary>How many unloaded scenes it has announced, its own or not.</summary>
    public int UnloadsDone { get; private set; }

    protected override void OnFirstTick()
    {
        Scenes.LoadPackage(ScenesTrial.Parts.FileName);
        plain.OnStart();
        plain.OnSceneUnloadStart += _ => UnloadsStarted++;
        plain.OnSceneUnloadComplete += _ =>
        {
            UnloadsDone++;
            // Only an unload that it was asked for lights the lamp.
            unloadLamp.Active |= UnloadsStarted > 0;
        };
    }

    protected override void Tick()
    {
        if (Input.WentDown(Key.S))
            plain.EnqueueSceneUnload(ScenesTrial.AnnexName, unloadUnusedResources: true);
        if (Input.WentDown(Key.P))
            m_GameService?.EnqueueSceneLoad(ScenesTrial.AnnexName, LoadMode.Additive, setAsActive: false);
        if (Input.WentDown(Key.R))
            plain.EnqueueSceneLoad(MenuScene.Definition.Name, LoadMode.Additive, setAsActive: true);
        if (Input.WentDown(Key.H))
            emotions.StartRoutine(emotions.E_Happy());
        if (Input.WentDown(Key.J))
            emotions.StartRoutine(emotions.E_Sad());
    }
}
