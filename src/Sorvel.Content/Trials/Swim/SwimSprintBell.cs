using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A ring in the hall that rings as each of Verir's sprints begins: a soft chime, and the ring flares and fades back. A
/// sprint held on does not ring it again; let go and sprint again, and it does. It looks at his sprint every third
/// frame, so it stands on an object of its own, built last, and nothing else in the trial changes its turn.
/// </summary>
public sealed record SwimSprintBell(SceneObject Bell, VerirMovementSFXManager Starts, SpriteRenderer Ring)
{
    public const float Radius = 0.8f;

    /// <summary>How bright the ring rests, and how bright it flares as a sprint begins.</summary>
    public const float Resting = 0.3f;

    public const float Flared = 1;

    private static readonly Color Hue = new(0.7f, 0.95f, 1);

    private static readonly SimpleSfxAudioEvent Chime = Sounds.Effect(
        Synth.Note("Sprint chime", Instruments.Bell, Scale.Of("E6").Frequency, 0.25, peak: 0.12f)
    );

    public static SwimSprintBell AddTo(Scene scene, Vector2 at, Verir verir)
    {
        var bell = scene.Add("Sprint bell", at.WithZ(0));
        var ring = bell.AddRing(Radius, Hue);
        ring.Color = Hue.WithAlpha(Resting);

        var starts = bell.Add<VerirMovementSFXManager>();
        starts.m_VerirSprint.Reads(verir.Steering.m_isSprinting);
        var chime = bell.Add<PlaySfx>();
        chime.m_audioEvent.Is(Chime);
        var flare = bell.Add(new Flare { m_ring = ring });
        starts.m_VerirHasSprinted.Fires(chime.m_playSfx, flare.m_flare);
        return new SwimSprintBell(bell, starts, ring);
    }

    /// <summary>
    /// Brightens the ring at once, a quarter wider, and lets it fade and shrink back to rest over half a second.
    /// </summary>
    private sealed class Flare : FlowBehaviour
    {
        private const float FadePerSecond = (Flared - Resting) / 0.5f;
        private const float Swell = 0.25f;

        public readonly InputEvent m_flare = new();

        public SpriteRenderer m_ring = null!;

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            base.OnInputEventTriggered(input);
            if (input.name == nameof(m_flare))
                m_ring.Color = m_ring.Color.WithAlpha(Flared);
        }

        protected override void Tick()
        {
            var alpha = Maths.MoveTowards(m_ring.Color.A, Resting, FadePerSecond * Time.Delta);
            m_ring.Color = m_ring.Color.WithAlpha(alpha);
            m_ring.Transform.LocalScale = new Vector3(Radius * (1 + Swell * (alpha - Resting) / (Flared - Resting)));
        }
    }
}
