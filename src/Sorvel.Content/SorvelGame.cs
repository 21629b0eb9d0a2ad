/*
 * Gathers the controls, default font, layers, resources and scenes that are defined elsewhere into
 * one static definition, which holds no logic of its own.
 */
using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The whole game, as the engine sees it.</summary>
public static class SorvelGame
{
    /// <summary>
    /// Built once, and building it reads each listed scene's Definition, so a static initialiser
    /// run by those reads would still find null here. The two resources are handed over as
    /// factories, a method and a lambda, not as finished objects.
    /// </summary>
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
            // Boot first, then the levels by their numbers, then the rest.
            Scenes =
            [
                BootScene.Definition,
                DawnLevel.Definition,
                KelpLevel.Definition,
                StormLevel.Definition,
                DarkLevel.Definition,
                ReefLevel.Definition,
                ClockworkLevel.Definition,
                CrownLevel.Definition,
                LobbyScene.Definition,
                SandboxScene.Definition,
                MenuScene.Definition,
                LoadingScene.Definition,
            ],
        };
}
