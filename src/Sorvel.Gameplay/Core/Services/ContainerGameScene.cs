/*
 * Fills the scene's container in two steps: a fixed list of classes first, then a copy of each
 * template in the resource folder, registered under the interface that its ServiceTemplate names.
 */
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Core;

/// <summary>The services that start afresh with every scene.</summary>
public sealed class ContainerGameScene : Container<ContainerGameScene>
{
    public const string TemplateFolder = "ServiceTemplates";

    /// <summary>Services tick in creation order, so this order is also theirs in every frame.</summary>
    protected override void Initialize()
    {
        AddService<IGlobalDataService, GlobalDataService>();
        AddService<IGlobalUpdater, GlobalUpdater>();
        AddService<IInputService, InputService>();
        // Ticks after GlobalUpdater, so a state that a timer's handler requests is taken up at a
        // later update, not in the same frame.
        AddService<ITimerService, TimerService>();
        AddService<INodesService, NodesService>();
        AddService<IAreasService, AreasService>();
        AddService<IPoolService, PoolService>();
        AddService<IBubbleService, BubbleService>();
        AddService<ILightSourcesService, LightSourcesService>();
        AddService<IEntityService, EntityService>();
        AddService<IGameSaveService, GameSaveService>();
        AddService<ITickService, TickService>();

        foreach (var template in Resources.LoadAll<SceneObject>(TemplateFolder))
        {
            var copy = template.Instantiate(Transform);
            // A copy without a matching interface or an IService is not registered, yet it stays
            // in the scene.
            if (copy.Get<ServiceTemplate>()?.FindInterface() is { } type && copy.Get<IService>() is { } service)
                Register(type, service);
        }
    }
}
