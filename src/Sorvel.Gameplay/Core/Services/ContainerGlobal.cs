/*
 * Holds the scene and progression services in a container kept across scene changes;
 * ContainerManager asks it before the scene's own.
 */
using Sorvel.Game;

namespace Sorvel.Core;

/// <summary>The services that last for the whole run.</summary>
public sealed class ContainerGlobal : Container<ContainerGlobal>
{
    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        base.OnCreated();
    }

    protected override void Initialize()
    {
        AddService<Game.ISceneService, Game.ConfigurableSceneService>();
        AddService<IProgressionService, ProgressionService>();
    }
}
