using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The hidden places of a story level and the secret Varuva's eggs in them: <c>hollow.AddSecretEgg(at, LevelNumber,
/// index: 0, hatch, growth)</c>. Each waits as long as the others for the player's next note.
/// </summary>
public static class LevelSecrets
{
    /// <summary>Seconds that a secret egg waits for each next note: there is no hurry in a hidden place.</summary>
    public const float Patience = 3.5f;

    /// <summary>
    /// A small room beside the host, in the level's palette and dressed from its grove, its way shut until what the
    /// level hides there opens it.
    /// </summary>
    public static Room AddSecretHollow(
        this Scene scene,
        string name,
        BubbleId id,
        int level,
        float radius,
        Room beside,
        float at,
        int seed
    )
    {
        var hollow = scene.AddRoom(name, id, Palette.Levels[level - 1], radius, beside, at, open: false);
        hollow.AddScenery(Grove.Levels[level - 1], seed);
        return hollow;
    }

    /// <summary>
    /// The <paramref name="index"/>th secret Varuva of the level (see <see cref="SecretVaruva.AddSecretVaruva"/>),
    /// hatched and grown by its two melodies, each note of which it waits for at the hidden places' patience.
    /// </summary>
    /// <param name="local">Where its egg lies, from the room's centre.</param>
    public static VaruvaSpawn AddSecretEgg(
        this Room hollow,
        Vector2 local,
        int level,
        int index,
        Note[] hatch,
        Note[] growth
    ) =>
        hollow.AddSecretVaruva(
            local,
            level,
            index,
            Melodies.Within(Patience, hatch),
            Melodies.Within(Patience, growth)
        );
}
