namespace Sorvel.Content;

/// <summary>The loading screen's stage icons, in the units of a screen canvas: each stage's bubble in its own colours.</summary>
internal static class LoadingArt
{
    public const float IconSize = 180;

    /// <summary>The icon's disc, within its glow.</summary>
    public const float IconRadius = 58;

    /// <summary>
    /// For each place in the loading scene's list: the menu in the first level's colours, then each level's, the lobby
    /// in its own, and the sandbox in the last level's.
    /// </summary>
    public static Palette PaletteOf(int stage) =>
        stage == LobbyStage ? LobbyScene.Palette : Palette.Levels[Math.Clamp(stage - 1, 0, Palette.Levels.Count - 1)];

    private static readonly int LobbyStage = ScenePaths.Loadable.ToList().IndexOf(ScenePaths.Lobby);

    public static Artwork Icon(Palette palette) =>
        new(
            Rect.Around(default, new Vector2(IconSize) / Image.UnitsPerWorldUnit),
            canvas =>
            {
                using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
                {
                    canvas.Glow(default, IconRadius * 1.45f, palette.Glow.WithAlpha(0.35f));
                    canvas.Dot(default, IconRadius, palette.Deep.WithAlpha(0.85f));
                    canvas.Glow(new Vector2(-14, 16), IconRadius * 0.7f, palette.Mid.WithAlpha(0.55f));
                    canvas.Stroke(Outline.Circle(IconRadius), palette.Light, 4.5f);
                    canvas.Stroke(Outline.Circle(IconRadius - 9), palette.Light.WithAlpha(0.35f), 2);
                    canvas.Dot(new Vector2(-22, 24), 7, Color.White.WithAlpha(0.8f));
                }
            }
        )
        {
            Detail = 2.5f,
        };
}
