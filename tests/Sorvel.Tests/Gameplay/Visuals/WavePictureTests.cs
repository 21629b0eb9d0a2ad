/*
 * Plays a wave from a transmitter among walls and checks its picture: the filler's reach, the
 * ring's painted vertices and the sparks. The constructor places the transmitter and the spark
 * pools; a test then adds walls and calls Play, which starts the level and draws the first frame.
 * Growth is linear, about 3.75 units a second up to a radius of 7.5, so times and distances can be
 * worked out from each other. The last test drives a pool of pictures directly.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Presentation;
using Sorvel.Visuals;
using SorvelParticleSystems;

namespace Sorvel.Tests;

/// <summary>Uses the Kit's wave, whose filler has one direction for each degree, with an even growth.</summary>
public sealed class WavePictureTests : FlowTest
{
    /// <summary>
    /// Lies away from zero on purpose of the checks: Sparks takes a copy at zero as unused, and
    /// places must be measured relative to this point.
    /// </summary>
    private static readonly Vector3 Origin = new(20, 30, 0);

    private readonly Transmitter transmitter;
    private readonly SceneObject effects;

    public WavePictureTests()
        : base(new GameDefinition { Layers = GameLayers.Table, Resources = [AudioServiceTemplate.Resource] })
    {
        Node(new NoteCurveGlobal()).m_GrowthCurve.value = Curve.Linear();
        transmitter = Root.AddChild("Transmitter", Origin).Add(new Transmitter { m_animationCurve = Curve.Linear() });
        transmitter.m_waveTemplate.Is(WaveTemplates.Of(Notes.Creation));

        effects = Root.AddChild("Effects");
        effects.Add(
            new GlobalSpecificParticlePool
            {
                m_AllParticlePools =
                [
                    SparkPool(ParticleTypes.Collision_Impact),
                    SparkPool(ParticleTypes.Collision_Edge),
                ],
            }
        );
    }

    /// <summary>
    /// Half the wall's length is 1 at a distance of 3, which covers about 18.4 degrees to each
    /// side. The direction at 18 degrees is therefore still stopped, at 3 / cos 18° = 3.154, while
    /// the one at 22 runs out to the full rim.
    /// </summary>
    [Theory]
    [InlineData(90)]
    [InlineData(341)] // The wall then ends in the last direction, where the ring closes.
    public void A_wall_pulls_the_rim_in_and_its_shadow_starts_sharply_at_both_ends(int heading)
    {
        Wall(heading, distance: 3, length: 2);

        var filler = Play().m_Filler;

        Assert.Equal(3, Reach(filler, ring: 1, heading), 0.02);
        Assert.Equal(2.85, Reach(filler, ring: 0, heading), 0.02);
        foreach (var side in new[] { -1, 1 })
        {
            Assert.Equal(3.154, Reach(filler, ring: 1, heading + 18 * side), 0.01);
            Assert.InRange(Reach(filler, ring: 1, heading + 22 * side), 7.4, 7.5);
        }
        Assert.Equal(7.5, Reach(filler, ring: 0, heading + 180), 0.001);
    }

    [Fact]
    public void Sparks_fly_as_the_growth_passes_near_obstacles_at_even_directions_and_at_the_ends()
    {
        Wall(90, distance: 3, length: 2);
        Wall(270, distance: 6, length: 2);

        Play();
        // At 0.7 seconds the growth has reached about 2.6, short of the wall at 3. After 2.2
        // seconds it has passed both walls.
        Seconds(0.7f);
        Assert.Empty(Sparks(ParticleTypes.Collision_Impact));
        Seconds(1.5f);

        // The nearer wall covers the directions from 72 to 108, and the even ones among them
        // number 19. The wall at 6 adds none.
        Assert.Equal(19, Sparks(ParticleTypes.Collision_Impact).Count);
        // The edges lie 18 degrees to either side of heading 90, and -18 reads as 342. The farther
        // wall has no edge sparks either.
        Assert.Equal(
            [18, 342],
            Sparks(ParticleTypes.Collision_Edge).Select(each => MathF.Round(each.EulerAngles.Z)).Order()
        );
    }

    [Fact]
    public void Where_one_obstacle_hides_another_the_nearer_has_the_edge()
    {
        Wall(90, distance: 3, length: 2);
        // This wall covers about 30 degrees to each side and so juts out behind the nearer one,
        // which covers 18.
        Wall(90, distance: 6, length: 7);

        Play();
        Seconds(2.2f);

        // A height of 33 is the origin's 30 plus the nearer wall's 3. Edges put on the farther
        // wall would be at 36.
        Assert.Equal([33, 33], Sparks(ParticleTypes.Collision_Edge).Select(each => MathF.Round(each.Position.Y)));
    }

    [Fact]
    public void A_note_that_is_ended_leaves_no_sparks_for_the_next()
    {
        var wall = Wall(90, distance: 3, length: 2);
        var filler = Play().m_Filler;

        // The note ends one frame after it began, before any spark was due. With the wall gone,
        // sparks in the second note could only be left over from the first.
        filler.EndNote();
        wall.Active = false;
        filler.PerformNote();
        Seconds(2.2f);

        Assert.Empty(Sparks(ParticleTypes.Collision_Impact));
    }

    [Fact]
    public void The_ring_grows_on_the_front_is_painted_where_the_wave_was_stopped_and_starts_clean_again()
    {
        Wall(150, distance: 1, length: 0.5f);
        var stroke = Play().m_Stroke;

        Seconds(1);
        // Vertices are taken to world space, where the ring's scale counts, and then measured from
        // the origin.
        var painted = Painted(stroke)
            .Select(i => stroke.m_Transform.TransformPoint(stroke.m_MeshFilter.Mesh.Vertices[i]) - Origin)
            .ToList();
        Assert.NotEmpty(painted);
        // The wall covers about 14 degrees to each side of 150, and after one second the ring
        // stands at 3.75.
        Assert.All(painted, place => Assert.InRange(place.XY.Heading, 135, 165));
        Assert.All(painted, place => Assert.Equal(3.75, place.Length(), 0.4));

        stroke.PerformNote();
        Assert.Empty(Painted(stroke));
    }

    [Fact]
    public void A_wave_that_comes_back_from_its_pool_is_drawn_afresh_where_it_is_played()
    {
        // With a single wave in the pool and 6.2 seconds for it to return, the second Play must
        // hand out the same one, which Assert.Same confirms.
        WaveTemplates.Of(Notes.Creation).Require<PoolSettingsComponent>().m_initialPoolSize = 1;
        Wall(90, distance: 1, length: 2);
        var wave = Play();
        Seconds(6.2f);

        transmitter.Transform.Position += new Vector3(0, 4, 0);
        Assert.Same(wave, Play());
        var (stroke, filler) = (wave.m_Stroke, wave.m_Filler);
        Assert.True(filler.m_NoteFillerParticles.IsPlaying);
        Assert.Equal(34, filler.m_MeshRenderer.Properties.GetFloat("_TransformY"));
        // The transmitter has moved from 30 to 34 while the wall stays at 31. What was 1 above is
        // now 3 below, so heading 90 is free and heading 270 is stopped at 3.
        Assert.Equal(7.5, Reach(filler, ring: 1, degrees: 90), 0.001);
        Assert.Equal(3, Reach(filler, ring: 1, degrees: 270), 0.02);

        Seconds(1);
        Assert.Equal(0.5, filler.m_MeshRenderer.Mesh.Colors[0].G, 0.04);
        Assert.Equal(0.5, stroke.m_Transform.LocalScale.X / stroke.m_FinalSize.X, 0.04);
        Assert.Empty(Painted(stroke));
    }

    /// <summary>
    /// Vertices 0 to 150 form one row and 151 to 301 the other. Positions 0 and 150 are the two
    /// sides of the seam, so either of them paints both ends of both rows; -1 and 151 fall outside
    /// and must do nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void Both_sides_of_the_seam_are_painted_alike_and_stray_positions_are_ignored(int position)
    {
        var stroke = Play().m_Stroke;

        stroke.OnNoteCollision([-1, position, 151]);
        Frames();

        Assert.Equal([0, 150, 151, 301], Painted(stroke));
    }

    [Fact]
    public void A_pool_of_pictures_starts_nothing_while_all_are_in_use()
    {
        var pair = new SceneObject("Pair");
        // The children are copied to an array first, because AddChild takes each part away from
        // the parent being looped over.
        foreach (var part in WaveTemplates.Of(Notes.Moon).Transform.Children.ToArray())
            pair.AddChild(part.SceneObject);
        var pool = Node(new NoteVFX_Pool());
        pool.m_NoteVfxPrefab.Is(pair);
        pool.m_PoolSize.Is(1);
        Start();
        var ring = pool.SceneObject.FindChild("NoteVFX_0/Stroke")!.Transform;

        // Finishing with nothing in play must neither fail nor free an extra picture: the one
        // picture still plays next, and the second request still starts nothing.
        pool.OnNoteFinished();
        pool.PerformNote();
        Seconds(2.1f);
        pool.PerformNote();
        // The ring has kept its full size, so the request did not restart it. Only after
        // OnNoteFinished does the next one begin small again.
        Assert.Equal(17, ring.LocalScale.X, 0.001);

        pool.OnNoteFinished();
        pool.PerformNote();
        Assert.InRange(ring.LocalScale.X, 0.1, 1);
    }

    /// <summary>
    /// Measures from the mesh's own centre, so the result does not depend on where the wave stands.
    /// Degrees past 359 wrap round, but they must not be negative, since the remainder would be
    /// too.
    /// </summary>
    private static float Reach(NoteVFX_Filler filler, int ring, int degrees) =>
        filler.m_MeshRenderer.Mesh.Vertices[filler.m_Reorder.m_Layer[ring].m_Vertices[degrees % 360]].Length();

    /// <summary>
    /// Yields the indices in ascending order, which the seam test relies on. The colour must match
    /// exactly, with an alpha of 0.5.
    /// </summary>
    private static IEnumerable<int> Painted(NoteVFX_Stroke stroke) =>
        from vertex in stroke.m_MeshFilter.Mesh.Colors.Index()
        where vertex.Item == stroke.m_PaintedColor.WithAlpha(0.5f)
        select vertex.Index;

    /// <summary>
    /// Forty copies are more than the 19 sparks a test expects, and ten seconds outlast the 2.2
    /// that the tests run.
    /// </summary>
    private SpecificParticlePool SparkPool(ParticleTypes kind) =>
        effects
            .AddChild(kind.ToString())
            .Add(
                new SpecificParticlePool
                {
                    m_Type = kind,
                    m_Copies = 40,
                    m_ParticleMaster = new SceneObject("Spark").Add(new ParticleSystem { Duration = 10 }),
                }
            );

    private List<Transform> Sparks(ParticleTypes kind) =>
        [.. effects.FindChild(kind.ToString())!.Transform.Children.Where(each => each.Position != Vector3.Zero)];

    /// <summary>
    /// The edge runs along the wall's local Y axis, so turning it by the heading sets it square
    /// across the line from the origin.
    /// </summary>
    private SceneObject Wall(float heading, float distance, float length)
    {
        var wall = Root.AddChild("Wall", Origin + Vectors.Direction(heading).WithZ(0) * distance);
        wall.Layer = Layer.ObstacleHard;
        wall.Transform.LocalRotation = Quaternion.AboutZ(heading);
        wall.Add(new EdgeCollider { Points = [new(0, -length / 2), new(0, length / 2)] });
        return wall;
    }

    /// <summary>
    /// Walls must be in place before this call, because the filler's reach is read after its single
    /// frame.
    /// </summary>
    private NoteVFX_Wave Play()
    {
        Start();
        var wave = transmitter.CreateWave()!.Require<NoteVFX_Wave>();
        Frames();
        return wave;
    }
}
