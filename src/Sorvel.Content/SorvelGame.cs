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
            Scenes = [EngineTrial.Definition],
        };
}
