using Sorvel.Visuals;

namespace Sorvel.Content;

// What dresses the rooms without a part in their puzzles: nothing here has a collider that a note meets, and nothing
// stands on a way that the player must swim.
public sealed partial class CrownLevel
{
    /// <summary>Dark and lit white gold, and the violet that all shade falls toward.</summary>
    private static readonly Color GoldDark = Color.Hex(0x6B5330),
        GoldLit = Color.Hex(0xFFEEC6),
        Violet = Color.Hex(0x33206B);

    /// <summary>
    /// Spires of white gold that stand up from the floor of each room into the water behind the play, and, in the two
    /// first rooms, slow circlets of gold that turn in the water, dimmed, so that the crown's rooms are full of its
    /// growth and its metal and not only edged with them.
    /// </summary>
    private void AddScenery()
    {
        var grove = Grove.Levels[LevelNumber - 1];
        Harp.AddStands(grove, seed: 7101, (150, 3.8f), (175, 2.6f), (220, 3.2f));
        Lanterns.AddStands(grove, seed: 7102, (150, 3.4f), (200, 4.2f), (222, 2.8f));
        Belfry.AddStands(grove, seed: 7103, (160, 3.2f), (205, 3.8f));
        Lure.AddStands(grove, seed: 7104, (165, 3.4f), (200, 2.8f));
        Elder.AddStands(grove, seed: 7105, (150, 4.2f), (180, 3), (212, 4));
        AddCirclets(Harp, (new Vector2(5.6f, -2.6f), 1.3f), (new Vector2(-6.8f, 1f), 0.8f));
        AddCirclets(Lanterns, (new Vector2(0.8f, -6.2f), 1.2f), (new Vector2(-5.8f, 0.2f), 0.75f));
    }

    /// <summary>Circlets of white gold turning slowly in a room, each its own way, behind all that plays.</summary>
    private static void AddCirclets(Room room, params (Vector2 At, float Radius)[] circlets)
    {
        foreach (var (index, (at, radius)) in circlets.Index())
        {
            var circlet = room.Root.AddChild("Circlet", at.WithZ(0));
            circlet.Add(
                new SpriteRenderer
                {
                    Sprite = Circlet(radius, 9 + 2 * index),
                    SortingOrder = Rooms.PlateOrder - 2,
                    // Into the water, so that it reads as the room's ornament and not as something to sing to.
                    Color = new Color(1, 0.96f, 0.9f, 0.55f),
                }
            );
            var speed = (index % 2 == 0 ? 1 : -1) * 14 / radius;
            circlet.Add(new RotateOverTime { m_Transform = circlet.Transform, m_RotationSpeed = speed });
        }
    }

    /// <summary>A band of white gold with points standing out from it, like a crown seen from above.</summary>
    private static Artwork Circlet(float radius, int points) =>
        new(
            2 * radius + 0.2f,
            canvas =>
            {
                var rim = new Vector2[points * 2];
                for (var i = 0; i < rim.Length; i++)
                    rim[i] = Vectors.Direction(i * 360f / rim.Length) * (i % 2 == 0 ? radius : radius * 0.78f);
                var band = Outline.Rounded(rim, 0.08f).Without(Outline.Circle(radius * 0.6f));
                canvas.Banded(
                    band,
                    120,
                    GoldLit,
                    (0.04f, GoldLit.Toward(GoldDark, 0.3f)),
                    (0.16f, GoldLit.Toward(Violet, 0.45f))
                );
                canvas.Rim(band, 120, GoldLit.Toward(Color.White, 0.3f), 0.035f);
                // Pearls on the points' feet.
                for (var i = 1; i < rim.Length; i += 2)
                    canvas.Fill(Outline.Circle(rim[i] * 0.9f, radius * 0.05f), GoldLit.WithAlpha(0.9f));
            }
        )
        {
            Detail = 1.2f,
        };
}
