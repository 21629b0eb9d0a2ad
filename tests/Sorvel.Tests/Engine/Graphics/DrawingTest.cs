namespace Sorvel.Tests;

/// <summary>A game with a camera ten units in front of the plane of play, which sees about 20 by 11 units of it.</summary>
public abstract class DrawingTest : GameTest
{
    protected DrawingTest() => Camera = At(0, 0, -10).Add(new Camera { IsMain = true });

    protected static Sprite Square { get; } = new(Texture.White) { PixelsPerUnit = 1 };

    protected static DrawList Drawn => Graphics.DrawList;

    protected Camera Camera { get; }

    protected static SceneObject At(float x = 0, float y = 0, float z = 0)
    {
        var spawned = Scenes.Spawn("Thing");
        spawned.Transform.Position = new Vector3(x, y, z);
        return spawned;
    }

    /// <summary>A unit square that carries a number in its red channel, for <see cref="MarksIn"/> to read back.</summary>
    protected static SpriteRenderer Marked(int mark, SceneObject owner, int order = 0) =>
        owner.Add(
            new SpriteRenderer
            {
                Sprite = Square,
                Color = new Color(mark, 0, 0),
                SortingOrder = order,
            }
        );

    /// <summary>The squares that a pass draws, in order.</summary>
    protected static int[] MarksIn(DrawPass pass) =>
        [
            .. Drawn
                .Batches[pass.Batches]
                .ToArray()
                .SelectMany(batch => Drawn.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray().Chunk(6))
                .Select(quad => (int)Drawn.Vertices[quad[0]].Color.R),
        ];
}
