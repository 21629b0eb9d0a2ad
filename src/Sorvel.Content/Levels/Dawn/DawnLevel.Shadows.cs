namespace Sorvel.Content;

/// <summary>
/// A switch stands behind a crescent of boulders that faces the way in, so that a note sung from the middle of the room
/// breaks on the stone: its shadow shows where the wave cannot reach. Sung from beside the crescent, the note finds the
/// switch, which opens the way on.
/// </summary>
public sealed partial class DawnLevel
{
    public NoteSwitch ShadowSwitch { get; private set; } = null!;

    /// <summary>Where a note from the middle of the room falls into the boulders' shadow.</summary>
    public Vector2 ShadowedSpot => Shadows.Centre;

    /// <summary>Beside the crescent, from where the switch is in sight.</summary>
    public Vector2 ClearSpot => Shadows.At(100, 6);

    private partial void AddShadows()
    {
        ShadowSwitch = Shadows.AddNoteSwitch(
            Shadows.At(150, 5.5f) - Shadows.Centre,
            Notes.Creation,
            toggle: false,
            "shadowed"
        );
        ShadowSwitch.Opens(Blocks.Entrance!);
        (float At, float Distance, float Radius)[] crescent = [(150, 3, 1.3f), (124, 3.5f, 1), (176, 3.5f, 1)];
        for (var i = 0; i < crescent.Length; i++)
        {
            var (at, distance, radius) = crescent[i];
            Shadows.AddRock(Rooms.Heading(at) * distance, radius, seed: 31 + i);
        }
        Shadows.AddRock(at: 20, radius: 1.1f, seed: 35);
        Shadows.AddRock(at: 240, radius: 1.4f, seed: 36);
    }
}
