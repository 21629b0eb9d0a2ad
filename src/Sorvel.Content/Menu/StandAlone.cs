namespace Sorvel.Content;

/// <summary>
/// What the boot scene and the menu would have done for a scene that is started by itself, as tools and tests start
/// one: the single instances, the device's quality, a loaded slot, the saved volume and the language.
/// </summary>
public static class StandAlone
{
    /// <summary>A scene that readies the run and then loads <paramref name="scene"/> in its place.</summary>
    public static SceneDefinition Before(SceneDefinition scene) =>
        new(
            "Prelude",
            prelude =>
            {
                prelude.AddGameManagers();
                return prelude.Add("Run").Add(new MenuStandIn { m_thenLoad = scene });
            }
        );
}
