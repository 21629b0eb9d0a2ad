using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Comets of light that run from a puzzle piece to what it opens, pale until the piece is solved and then in its
/// colour. The player sees from the entrance where each link leads.
/// </summary>
public static class PuzzleLinks
{
    public const int SortingOrder = 4;

    /// <summary>A pale, cold light: something here still waits.</summary>
    public static readonly Color Unsolved = Hues.ColdStar.WithAlpha(0.5f);

    // The trip runs on frame time, while departures and a comet's life are counted in the updater's groups, at a
    // third of the pace: a comet leaves about every second, three are on the way at once, and each rests unseen at
    // the far end for a while before it can leave again, so that the stream pauses briefly every ten seconds or so.
    private const float TripSeconds = 3;
    private const float DepartureInterval = 0.35f;
    private const float TrailSeconds = 0.45f;

    /// <summary>
    /// A link along a gentle S from one point to the other. It starts unsolved and seen; wire its events to change
    /// that, or set the returned path's start values before the scene runs.
    /// </summary>
    /// <param name="solved">The colour that it takes once solved: the note or the light of the piece.</param>
    /// <param name="bend">How far the S swings to each side, as a share of the link's length.</param>
    public static MoveObjectThroughPath AddPuzzleLink(
        this Scene scene,
        string name,
        Vector2 from,
        Vector2 to,
        Color solved,
        float bend = 0.12f
    )
    {
        var root = scene.Add($"Link {name}", from.WithZ(0));
        var (along, across) = (to - from, new Vector2(from.Y - to.Y, to.X - from.X) * bend);
        root.AddChild("Path")
            .Add(
                new TweenPath
                {
                    Name = name,
                    Points =
                    [
                        Vector3.Zero,
                        (along * 0.33f + across).WithZ(0),
                        (along * 0.67f - across).WithZ(0),
                        along.WithZ(0),
                    ],
                }
            );
        SpriteRenderer[] beads = [.. AddMount(root, Vector2.Zero, solved), .. AddMount(root, along, solved)];

        var link = root.Add(
            new MoveObjectThroughPath
            {
                m_MasterPuzzleLinkObject = Comet(),
                m_ParticlesColor_Unsolved = Unsolved,
                m_TrailColor_Unsolved = Unsolved.WithAlpha(1),
                m_ParticlesColor_Solved = solved,
                m_TrailColor_Solved = solved,
                pathName = name,
                pathTime = TripSeconds,
                timeToInstantiate = DepartureInterval,
                m_ColorTransitionTime = 0.8f,
                m_Delay_SolvedTransition = 0.3f,
                m_Delay_ToVisible = 0.2f,
                m_StartVisible = true,
            }
        );
        root.Add(new LinkMounts { Link = link, Beads = beads });
        return link;
    }

    /// <summary>A little bead of light where the link leaves and lands, so that its two ends read even between comets.</summary>
    private static SpriteRenderer[] AddMount(SceneObject root, Vector2 at, Color light)
    {
        var mount = root.AddChild("Mount", at.WithZ(0.02f));
        var bead = mount.AddLayer("Bead", LinkArt.Mount, SortingOrder - LockArt.SortingOrder - 1, scale: 0.5f);
        var halo = mount.AddLayer("Halo", ParticleArt.Glow, SortingOrder - LockArt.SortingOrder - 2, scale: 0.7f);
        (halo.SharedMaterial, halo.Color) = (Blends.Additive, light.WithAlpha(0.18f));
        return [bead, halo];
    }

    /// <summary>A bright head in a halo of the link's colour, a tapering trail, and sparks that it sheds as it goes.</summary>
    private static PuzzleLinkObject Comet()
    {
        var root = new SceneObject("Comet");
        var head = root.AddParticles(
            "Head",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 1),
            new()
            {
                // By distance, so that the head swells as the comet speeds up and is gone once it rests.
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 14,
                StartLifetime = 0.22f,
                StartSize = (0.7f, 1),
                SizeOverLife = Curve.Linear(1, 0.4f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.1f, @out: 0.5f),
            }
        );
        var wake = root.AddParticles(
            "Wake",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 4,
                Shape = EmitterShape.Disc(0.12f),
                StartLifetime = (0.5f, 1.1f),
                StartSpeed = (0.05f, 0.35f),
                StartSize = (0.12f, 0.26f),
                SizeOverLife = Curve.Linear(1, 0.2f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.05f, @out: 0.6f),
            }
        );
        var solvedSparks = root.AddParticles(
            "Solved sparks",
            ParticleArt.Shining(ParticleArt.Star, SortingOrder + 1),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 1.5f,
                Shape = EmitterShape.Ring(0.25f),
                StartLifetime = (0.6f, 0.9f),
                StartSpeed = (0.2f, 0.6f),
                StartSize = (0.25f, 0.4f),
                StartRotation = (0, 360),
                SizeOverLife = Curve.EaseOut(1, 0),
                StartColor = Color.White.WithAlpha(0.8f),
            }
        );
        var birth = root.AddParticles(
            "Birth",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder),
            new()
            {
                Bursts = [8],
                Shape = EmitterShape.Ring(0.1f),
                StartLifetime = (0.3f, 0.5f),
                StartSpeed = (0.8f, 1.6f),
                StartSize = (0.1f, 0.2f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );
        var death = root.AddParticles(
            "Death",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [1],
                StartLifetime = 0.8f,
                StartSize = 0.9f,
                SizeOverLife = Curve.EaseOut(0.2f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );
        var trail = root.AddChild("Trail")
            .Add(
                new TrailRenderer
                {
                    Lifetime = TrailSeconds,
                    Width = 0.34f,
                    WidthCurve = Curve.EaseOut(1, 0),
                    MinPointDistance = 0.05f,
                    Gradient = new()
                    {
                        ColorKeys = [new(0, Color.White), new(1, Color.White)],
                        AlphaKeys = [new(0, 0.9f), new(0.5f, 0.45f), new(1, 0)],
                    },
                    SharedMaterial = Blends.GlowingTrail,
                    SortingOrder = SortingOrder,
                }
            );

        return root.Add(
            new PuzzleLinkObject
            {
                m_ColorableParticles = [head, wake, birth, death],
                m_MainParticles = head,
                m_OnSolvedParticles = solvedSparks,
                m_BirthParticles = birth,
                m_DeathParticles = death,
                m_TrailRenderer = trail,
            }
        );
    }
}
