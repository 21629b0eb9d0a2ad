using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Boulders to swim round, in one line: <c>hall.AddRock(new Vector2(-4, 3), radius: 1, seed: 2)</c>. A boulder is a
/// mesh of its own that the toon look shades in the room's palette: a lit top face, a darker underside, speckles and a
/// thin rim of the glow, over a soft dark pool. The seed picks its shape.
/// </summary>
public static class Rocks
{
    /// <summary>Over the scenery and the plates, under the membrane and the actors.</summary>
    public const int Order = 2;

    private const int PoolOrder = Order - 1;
    private const float PoolReach = 1.9f;
    private const int PoolSteps = 20;

    private static readonly Dictionary<(Palette, RockArt), PropIlluminationData> Looks = [];

    private static readonly Mesh Pool = Disc();

    private static readonly Material PoolMaterial = new(Shader.Unlit) { Name = "Rock pool" };
    private static readonly PropertyId Tint = "_Color";

    /// <param name="local">From the room's centre.</param>
    /// <returns>The boulder, under the room's root.</returns>
    public static SceneObject AddRock(this Room room, Vector2 local, float radius, int seed) =>
        room.Root.AddRock(local, radius, room.Palette, seed);

    /// <summary>A boulder anywhere, lit by a palette.</summary>
    public static SceneObject AddRock(this SceneObject parent, Vector2 local, float radius, Palette palette, int seed)
    {
        var art = RockArt.Of(seed);
        var rock = parent.AddChild("Rock", local.WithZ(0)).On(GameLayers.ObstacleHard);
        rock.Add(new CircleCollider { Radius = radius });

        var pool = rock.AddChild("Pool");
        pool.Transform.LocalScale = new Vector3(radius * PoolReach);
        pool.Add(
                new MeshRenderer
                {
                    SharedMesh = Pool,
                    SharedMaterial = PoolMaterial,
                    SortingOrder = PoolOrder,
                }
            )
            .Properties.Set(Tint, palette.Deep.WithAlpha(0.6f));

        var stone = rock.AddChild("Stone");
        stone.Transform.LocalScale = new Vector3(radius);
        stone.Add(new MeshRenderer { SharedMesh = art.Mesh });
        stone.Add(
            new PropIllumination
            {
                m_Data = LookOf(palette, art),
                m_IlluminationID = new PropIlluminationID(LevelOf(palette), 0, 0, Order),
            }
        );
        return rock;
    }

    private static PropIlluminationData LookOf(Palette palette, RockArt art)
    {
        lock (Looks)
        {
            if (!Looks.TryGetValue((palette, art), out var look))
                Looks[(palette, art)] = look = Illumination.Stone(palette, art.Mask, LevelOf(palette));
            return look;
        }
    }

    private static byte LevelOf(Palette palette) => (byte)Math.Max(0, Palette.Levels.ToList().IndexOf(palette));

    /// <summary>Of radius 1, dark in the middle and fading fast, then slowly, to clear at the edge.</summary>
    private static Mesh Disc()
    {
        const float Inner = 0.45f;
        var vertices = new Vector3[2 * PoolSteps + 1];
        var colors = new Color[vertices.Length];
        var triangles = new List<int>(9 * PoolSteps);
        colors[0] = Color.White;
        for (var i = 0; i < PoolSteps; i++)
        {
            var way = Vectors.Direction(i * 360f / PoolSteps);
            var (inner, outer, next) = (1 + 2 * i, 2 + 2 * i, 1 + 2 * ((i + 1) % PoolSteps));
            (vertices[inner], colors[inner]) = ((way * Inner).WithZ(0), Color.White.WithAlpha(0.3f));
            (vertices[outer], colors[outer]) = (way.WithZ(0), Color.Clear);
            triangles.AddRange([0, inner, next, inner, outer, next + 1, inner, next + 1, next]);
        }
        return new Mesh
        {
            Name = "Rock pool",
            Vertices = vertices,
            Colors = colors,
            Triangles = [.. triangles],
        };
    }
}
