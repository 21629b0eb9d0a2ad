using Sorvel.Game;

namespace Sorvel.Content;

public static class LevelThemes
{
    /// <summary>
    /// A level's theme, whose bed plays from the start and whose pulse and melody join once Verir has come over the
    /// two checkpoints.
    /// </summary>
    /// <remarks>
    /// Each layer follows its checkpoint's saved state rather than its zone, so a level restored further on hears
    /// every layer that had joined before it was left.
    /// </remarks>
    public static ThemeLayers AddLevelTheme(
        this Scene scene,
        Themes.Theme theme,
        Checkpoint pulseFrom,
        Checkpoint melodyFrom
    )
    {
        var music = scene.AddMusic(theme);
        pulseFrom.Used().Fires(music.Pulse.m_start);
        melodyFrom.Used().Fires(music.Melody.m_start);
        return music;
    }
}
