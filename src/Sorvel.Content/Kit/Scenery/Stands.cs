namespace Sorvel.Content;

/// <summary>
/// Tall plants of a room's grove that stand up from its bank into the water behind the play, for a room that wants more
/// than the rows along its bank: <c>room.AddStands(Grove.Reef, seed: 5, (210, 4.5f), (330, 3.2f))</c>, each a heading
/// from the room's centre and a height. Painted in the front row's colours, they sway slowly behind everything that
/// swims, and touch and hide nothing that hears or is heard.
/// </summary>
public static class Stands
{
    /// <summary>Between the back row and the front row, and behind every creature and mechanism.</summary>
    private const int Order = Rooms.WaterOrder + 4;

    /// <summary>How far out from the centre a stand's foot is, as a share of the radius: just inside the bank.</summary>
    private const float Foot = 0.92f;

    private static readonly AnimatorController Swaying = AnimatorController.Playing(
        AnimationClip.Loop(10, clip => clip.Sway(2))
    );

    /// <returns>The stands, under the room's root.</returns>
    public static SceneObject AddStands(
        this Room room,
        Grove grove,
        int seed,
        params (float Heading, float Height)[] stands
    )
    {
        var chance = new RandomSource(seed * 613 + 7);
        var dark = SceneryArt.Row(room.Palette, 1).Dark;
        var root = room.Root.AddChild("Stands").On(GameLayers.Middleground);
        foreach (var (heading, height) in stands)
        {
            var kind = grove.Floor[chance.Range(0, grove.Floor.Length)];
            var lit = SceneryArt.Tint(room.Palette, 1, chance.Range(0, 3));
            var art = Plants.Grown(kind, chance.Range(0, 10000), height, dark, lit);
            var stand = root.AddChild("Stand", (Rooms.Heading(heading) * room.Radius * Foot).WithZ(0))
                .On(GameLayers.Middleground);
            stand.AddSprite(art, Order);
            // Up from the bank, toward the centre, leaning a little.
            stand.Transform.LocalRotation = Quaternion.AboutZ(180 - heading + chance.Range(-8f, 8f));
            if (chance.Value() < 0.5f)
                stand.Transform.LocalScale = new Vector3(-1, 1, 1);
            stand.Add(new Animator { Controller = Swaying, Phase = chance.Value() });
        }
        return root;
    }
}
