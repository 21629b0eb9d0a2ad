using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The whole game, as the engine sees it.</summary>
public static class SorvelGame
{
    public static GameDefinition Definition { get; } =
        new()
        {
            Controls = Controls.Map,
            DefaultFont = Fonts.Latin,
            Layers = GameLayers.Table,
            Resources =
            [
                AudioServiceTemplate.Resource,
                new(AssetBundleDependencyProvider.ResourceName, static () => new AssetBundleDependencies()),
            ],
            // Until there is a boot scene and a menu, the window opens where Verir can be played.
            Scenes = [SwimTrial.Definition],
        };
}
