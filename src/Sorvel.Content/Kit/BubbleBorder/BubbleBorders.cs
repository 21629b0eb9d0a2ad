using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The edge of a room as Verir nears it from inside, in one line: <c>room.AddBorder()</c>. Within a unit of the
/// membrane an arc of light shows where he is and brightens as he closes on it; as he crosses, it bursts into
/// droplets, and it shows again only once he is back well inside.
/// </summary>
public static class BubbleBorders
{
    private const int Order = 6;

    private static readonly GlobalName<Transform?> PlayerTransform = new("player/transform");

    public static OnBorderParticle AddBorder(this Room room)
    {
        var owner = room.Root.AddChild("Border");
        var turn = owner.AddChild("Border turn");
        var spot = turn.AddChild("Border spot");
        // Warm, as a warning: past it lies the dark.
        var (border, fill) = (Hues.Fuse.Toward(Color.White, 0.15f), Hues.Spiral.Toward(room.Palette.Glow, 0.3f));

        var arc = spot.AddParticles(
            "Arc",
            Sheet(Order + 1),
            SheetSystem(border, rate: 14, size: (2.6f, 3f), spread: 0.05f)
        );
        var motes = spot.AddParticles(
            "Motes",
            Sheet(Order),
            SheetSystem(fill, rate: 12, size: (0.7f, 1.1f), spread: 0.6f)
        );
        var burst = spot.AddParticles(
            "Burst",
            ParticleArt.Shining(ParticleArt.Bubble, Order + 2),
            new ParticleSystem
            {
                Space = ParticleSpace.World,
                Bursts = [22],
                Shape = EmitterShape.Disc(0.4f),
                StartLifetime = (0.4f, 0.9f),
                StartSpeed = (1.2f, 3.5f),
                StartSize = (0.08f, 0.22f),
                StartColor = (border, Color.White),
                SizeOverLife = Curve.Linear(1, 0.3f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );

        var look = owner.Add(
            new OnBorderParticle
            {
                m_BubblePivot = room.Root.Transform,
                m_RotationPivot = turn.Transform,
                m_LocationPivot = spot.Transform,
                m_ConstantBorderParticle = arc,
                m_BurstBorderParticle = burst,
                m_FillBorderParticles = motes,
                m_BorderColorParticles = [arc, burst],
                m_FillColorParticles = [motes],
                m_BorderColor = border,
                m_FillColor = fill,
            }
        );
        // Its own value: the membrane publishes its radius only at its first tick, after the border has read it.
        look.m_BubbleRadius.Is(room.Radius);
        look.m_VerirTransform.Reads(PlayerTransform);
        var sounds = owner.AddChild("Sounds");
        var tear = sounds.AddChild("Tear").Add(new BorderTear { Burst = burst });
        BellParts.AddSound(sounds, "Tear sound", BorderSounds.Tear, tear.m_onTear);
        return look;
    }

    private static ParticleRenderer Sheet(int order)
    {
        var renderer = ParticleArt.Shining(ParticleArt.Dot, order);
        renderer.SharedMaterial = new Material(blend: BlendMode.Additive) { MainTexture = BorderArt.Sheet };
        return renderer;
    }

    /// <summary>Particles that take their row of the sheet from the border as Verir closes on the edge.</summary>
    private static ParticleSystem SheetSystem(Color hue, float rate, (float, float) size, float spread) =>
        new()
        {
            Loop = true,
            Bursts = [(int)(rate / 4)],
            RateOverTime = rate,
            Shape = EmitterShape.Box(spread, 1.2f),
            StartLifetime = (0.3f, 0.5f),
            StartSize = size,
            StartColor = (hue, hue),
            ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.4f),
            Sheet = new()
            {
                Enabled = true,
                Mode = SheetMode.Grid,
                TilesX = 1,
                TilesY = OnBorderParticle.SheetRows,
                Range = SheetRange.SingleRow,
                FrameOverTime = 0,
            },
        };

    /// <summary>Tells as the border bursts, so that the tear is heard.</summary>
    private sealed class BorderTear : FlowBehaviour
    {
        public readonly OutputEvent m_onTear = new();
        public ParticleSystem Burst = null!;
        private bool wasPlaying;

        protected override void Tick()
        {
            var playing = Burst.IsPlaying;
            if (playing && !wasPlaying)
                m_onTear.Trigger();
            wasPlaying = playing;
        }
    }
}
