/*
 * Plays particle systems in front of a camera and checks the vertices that land in the draw list.
 * Play hangs a renderer and a system on the shared stage, starts it and hands the system back, so
 * that a test can move, stop or replay it. Frames or Seconds then run the simulation and the
 * drawing, and Drawn takes a copy of the latest vertices. Flat particles take four vertices each,
 * which is why the tests count in multiples of four.
 */
namespace Sorvel.Tests;

public sealed class ParticleDrawingTests : GameTest
{
    private readonly SceneObject stage;

    public ParticleDrawingTests()
    {
        stage = Scenes.Spawn("Stage");
        Scenes.Spawn("Camera").Add<Camera>().Transform.Position = new Vector3(0, 0, -20);
    }

    /// <summary>
    /// ToArray makes a copy, so a picture kept by a test survives the next frame's drawing.
    /// </summary>
    private static Vertex[] Drawn => Graphics.DrawList.Vertices.ToArray();

    [Theory]
    [InlineData(ParticleSpace.Local)]
    [InlineData(ParticleSpace.World)]
    public void Each_picture_starts_where_the_last_ended_and_a_pause_holds_it(ParticleSpace space)
    {
        Play(
            new(),
            new()
            {
                Space = space,
                Bursts = [3],
                StartSpeed = 4,
                Noise = new(),
                SizeOverLife = Curve.Linear(1, 3),
                ColorOverLife = ColorOverLife.Fade(),
                RotationOverLife = (-90, 90),
            }
        );
        Frames(2);
        var last = Drawn;

        // The stage moves between the two pictures, so the previous positions have to come from
        // what was really drawn and not from applying the new transform to old particles.
        stage.Transform.Position += Vector3.UnitX;
        Frames();
        Assert.Equal(12, Drawn.Length);
        foreach (var (before, now) in last.Zip(Drawn))
        {
            Near.Equal(before.Position, now.PreviousPosition);
            Assert.Equal(before.Color, now.PreviousColor);
        }

        Time.Scale = 0;
        Frames();
        // While paused, previous and current positions must coincide; left as they were, the
        // picture would keep swinging between two moments.
        Assert.All(Drawn, vertex => Near.Equal(vertex.Position, vertex.PreviousPosition));
    }

    [Fact]
    public void A_system_lives_and_dies_alike_on_and_off_screen_and_is_drawn_when_it_flies_into_view()
    {
        var (seen, unseen) = (Play(new(), Puffs()), Play(new(), Puffs()));
        unseen.Transform.Position = new Vector3(500, 0, 0);
        for (var frame = 0; frame < 70; frame++)
        {
            Frames();
            // Being out of view must not stop the simulation: the far system has to finish in the
            // same frame as the near one.
            Assert.Equal((seen.IsPlaying, false), (unseen.IsPlaying, unseen.Renderer.IsVisible));
        }
        Assert.True(unseen.IsStopped);

        var comet = Play(
            new(),
            new()
            {
                Bursts = [1],
                StartLifetime = 9,
                StartSpeed = 30,
                Shape = { Arc = 0 },
            }
        );
        comet.Transform.Position = new Vector3(-60, 0, 0);
        // At 30 units a second the particle covers about 40 units, from x = -60 to near -20, while
        // its system stays behind. Visibility must therefore follow the particles, not the
        // transform.
        Seconds(1.35f);
        Assert.True(comet.Renderer.IsVisible);

        static ParticleSystem Puffs() =>
            new()
            {
                RateOverTime = 50,
                MaxParticles = 20,
                StartLifetime = 0.7f,
            };
    }

    [Fact]
    public void An_emptied_system_draws_nothing_until_it_plays_again_and_then_shows_in_that_very_frame()
    {
        var puff = Play(
            new(),
            new()
            {
                Loop = false,
                Duration = 0.1f,
                Bursts = [2],
                StartLifetime = 0.2f,
            }
        );
        Frames();
        Assert.Equal(8, Drawn.Length);

        Seconds(0.5f);
        Assert.True(puff.IsStopped);
        Assert.Empty(Drawn);
        Assert.False(puff.Renderer.IsVisible);

        puff.Play();
        // The system was invisible while empty. One frame has to be enough to bring it back, so
        // the check for visibility may not lag behind the new burst.
        Frames();
        Assert.Equal(8, Drawn.Length);
        puff.Clear();
        Frames();
        Assert.Empty(Drawn);
    }

    [Theory]
    [InlineData(SheetRange.WholeSheet, 0, 0.25f, 0.5f)]
    [InlineData(SheetRange.SingleRow, 0, 0, 0)]
    [InlineData(SheetRange.SingleRow, 0.5f, 0.5f, 0)]
    public void A_sheet_shows_the_tile_for_the_particles_age(SheetRange range, float start, float left, float bottom)
    {
        var sheet = new SheetAnimation
        {
            TilesX = 4,
            TilesY = 2,
            Range = range,
            RowIndex = 1,
            CycleCount = 2,
            StartFrame = start,
        };
        Play(new(), new() { Bursts = [1], Sheet = sheet });

        // With a lifetime of one second, the whole sheet runs through 2 * 8 tiles: 0.6 * 16 = 9.6,
        // which is tile 1 of the second round, in the top row. A single row has 2 * 4 tiles: 4.8
        // gives tile 0, and a start of 0.5 adds half a row and gives tile 2. Row 1 is the lower
        // one, because v grows upwards.
        Seconds(0.6f);
        Near.Equal(new Vector2(left, bottom), Drawn[0].Uv);
        Near.Equal(new Vector2(left + 0.25f, bottom + 0.5f), Drawn[2].Uv);
    }

    [Fact]
    public void A_stretched_particle_and_its_trail_lie_along_its_flight()
    {
        Play(
            new()
            {
                Mode = ParticleRenderMode.Stretched,
                VelocityScale = 0.5f,
                TrailMaterial = new Material(),
            },
            new()
            {
                Bursts = [1],
                StartLifetime = 2,
                StartSpeed = 4,
                Shape = { Arc = 0 },
                Trails = new() { Lifetime = 0.75f },
            }
        );
        Seconds(1);

        // After a second at speed 4 the centre is at x = 4. The length is the size 1 plus 4 * 0.5,
        // so the picture reaches from 2.5 to 5.5. The trail is drawn first and goes back 0.75 * 4
        // = 3 units, to x = 1.
        Near.Equal(new Vector3(2.5f, 0.5f, 0), Drawn[^4].Position);
        Near.Equal(new Vector3(5.5f, -0.5f, 0), Drawn[^2].Position);
        Near.Equal(new Vector3(4, -0.5f, 0), Drawn[0].Position);
        Near.Equal(new Vector3(1, 0, 0), Drawn[^5].Position);
    }

    [Fact]
    public void A_mesh_particle_is_its_mesh_turned_and_sized()
    {
        var shard = new Mesh { Vertices = [default, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        Play(
            new() { Mode = ParticleRenderMode.Mesh, Mesh = shard },
            new()
            {
                Bursts = [1],
                StartSize = 2,
                StartRotation3D = true,
                StartRotationX = 90,
            }
        );
        Frames();

        // Size 2 doubles the mesh, and 90 degrees about x carries its y axis to z.
        Near.Equal(new Vector3(2, 0, 0), Drawn[1].Position);
        Near.Equal(new Vector3(0, 0, 2), Drawn[2].Position);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_even_when_replayed()
    {
        var system = Play(
            new() { TrailMaterial = new Material() },
            new()
            {
                Bursts = [20],
                RateOverTime = 100,
                StartSpeed = 2,
                Noise = new(),
                Trails = new(),
                Sheet = new(),
                VelocityOverLife = new() { Orbital = new(Z: 30) },
                ColorOverLife = ColorOverLife.Fade(),
            }
        );
        // Two runs beforehand let buffers grow to their full size and one-time work happen, so
        // that the third measures only the steady state.
        Replay();
        Replay();

        Assert.Equal(0, AllocatedBy(Replay));

        void Replay()
        {
            system.StopAndClear();
            system.Play();
            Seconds(2);
        }
    }

    private ParticleSystem Play(ParticleRenderer renderer, ParticleSystem system)
    {
        stage.AddParticles("Effect", renderer, system).Play();
        return system;
    }
}
