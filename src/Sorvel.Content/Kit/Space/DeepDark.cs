using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A stretch of open space where the dark lies deepest, in one line: <c>scene.AddDeepDark("Gap", from, to, reach: 6,
/// verir, drainSeconds: 0.8f)</c>: the space within a reach of the line from one rim to the other. Out in it Verir's light drains in a few seconds instead of many, and only a sprint carries
/// him at full speed: coasting, he goes no faster than he swims. It shows as a slow fog of ink between banks of cold
/// haze, with ash drifting in it, and closes over him with a low, muffled breath. It takes over the length of his health
/// and his speed in space, handing back his own outside it, so a level has one at most.
/// Rooms keep it out: inside a membrane it is only the fog that is seen.
/// </summary>
public static class DeepDarks
{
    private const int Order = -20;

    /// <summary>Just over the stars of space, on the far layer.</summary>
    private const int BandOrder = -45;

    /// <param name="from">In the world, as <paramref name="to"/>: the rims that it lies between.</param>
    /// <param name="drainSeconds">His health in it, in the updater's seconds: about a third of the real ones.</param>
    public static DeepDark AddDeepDark(
        this Scene scene,
        string name,
        Vector2 from,
        Vector2 to,
        float reach,
        Verir verir,
        float drainSeconds
    )
    {
        var root = scene.Add(name, Vector2.Lerp(from, to, 0.5f).WithZ(0));
        var dark = root.Add(
            new DeepDarkNode
            {
                Verir = verir.Transform,
                From = from,
                To = to,
                Reach = reach,
                DrainSeconds = drainSeconds,
            }
        );
        dark.m_outside.Reads(verir.Health.m_timerActive);
        dark.m_dying.Reads(verir.Health.m_isDying);
        verir.Died.Fires(dark.m_died);
        verir.Respawned.Fires(dark.m_respawned);
        dark.m_sprinting.Reads(verir.Steering.m_isSprinting);
        dark.m_swimSpeed.Reads(verir.Steering.m_normalMaxSpeed);
        dark.m_sprintSpeed.Reads(verir.Steering.m_sprintMaxSpeed);
        dark.m_healthDuration.value = VerirKit.HealthSeconds;
        // His own length of health is handed on through the deep dark, which gives it back outside it.
        verir.Health.m_healthDuration.Reads(dark.m_healthDuration);
        verir.Health.m_healthDuration.m_localValue = 0;
        var drift = verir.Transform.SceneObject.Require<SpaceMovementInput>();
        drift.m_playerMaxSpeed.Reads(dark.m_spaceSpeed);

        // The sound goes with him, so that it is heard wherever along the stretch he comes out into it.
        BellParts.AddSound(verir.Transform.SceneObject, "Deep dark sound", DeepDarkSounds.Closes, dark.m_onEnter);

        var along = to - from;
        var fog = root.AddChild("Fog");
        fog.Transform.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        AddFog(fog, along.Length(), reach);
        return new DeepDark(root, dark);
    }

    /// <summary>
    /// Slow banks of ink that hide the stars, and ash that drifts through them, along the stretch and short of the rims.
    /// </summary>
    private static void AddFog(SceneObject fog, float length, float reach)
    {
        // With the far scenery, over the stars and under the rooms, so that it dims the one and leaves the other be.
        fog.AddChild("Band")
            .On(GameLayers.Background)
            .Add(new SpriteRenderer { Sprite = Band(length, reach), SortingOrder = BandOrder });
        fog.AddParticles(
            "Ink",
            new ParticleRenderer { Sprite = ParticleArt.Glow, SortingOrder = Order },
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                MaxParticles = 50,
                RateOverTime = 4.5f,
                Shape = EmitterShape.Box(length - 5, reach),
                StartLifetime = (9, 14),
                StartSpeed = (0.05f, 0.2f),
                StartSize = (7, 11),
                StartColor = Hues.Foreground.Toward(Hues.Shade, 0.25f).WithAlpha(0.92f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.4f),
            }
        );
        // A haze along both banks of the stretch, and cold motes on its very borders, show where the deep dark begins.
        foreach (var side in new[] { -1, 1 })
        {
            fog.AddChild(side < 0 ? "Near bank" : "Far bank", new Vector3(0, side * 0.75f * reach, 0))
                .AddParticles(
                    "Haze",
                    ParticleArt.Shining(ParticleArt.Glow, Order - 1),
                    new ParticleSystem
                    {
                        Loop = true,
                        PlayOnActivation = true,
                        Prewarm = true,
                        MaxParticles = 20,
                        RateOverTime = 3,
                        Shape = EmitterShape.Box(length - 4, 0.8f),
                        StartLifetime = (5, 8),
                        StartSpeed = (0.02f, 0.1f),
                        StartSize = (2.5f, 4.5f),
                        StartColor = Color.Hex(0x6A5AB8).WithAlpha(0.3f),
                        ColorOverLife = ColorOverLife.Fade(@in: 0.35f, @out: 0.4f),
                    }
                );
            fog.AddChild(side < 0 ? "Near edge" : "Far edge", new Vector3(0, side * reach, 0))
                .AddParticles(
                    "Edge motes",
                    ParticleArt.Shining(ParticleArt.Dot, Order + 1),
                    new ParticleSystem
                    {
                        Loop = true,
                        PlayOnActivation = true,
                        Prewarm = true,
                        MaxParticles = 30,
                        RateOverTime = 5,
                        Shape = EmitterShape.Box(length - 3, 0.35f),
                        StartLifetime = (4, 7),
                        StartSpeed = (0.05f, 0.2f),
                        StartSize = (0.1f, 0.22f),
                        StartColor = Hues.ColdStar.WithAlpha(0.7f),
                        ColorOverLife = ColorOverLife.Fade(@in: 0.35f, @out: 0.45f),
                    }
                );
        }
        fog.AddParticles(
            "Ash",
            ParticleArt.Shining(ParticleArt.Dot, Order + 1),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                MaxParticles = 50,
                RateOverTime = 6,
                Shape = EmitterShape.Box(length - 3, 1.4f * reach),
                StartLifetime = (4, 6.5f),
                StartSpeed = (0.1f, 0.35f),
                StartSize = (0.16f, 0.36f),
                StartColor = Color.Hex(0xA8AECF).WithAlpha(0.5f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );
    }

    /// <summary>
    /// The stretch itself, along the x axis: a band of ink, densest in the middle, that dims the stars behind it, and
    /// along each border a faint cold rim that wavers a little, fading out toward the rims of the rooms.
    /// </summary>
    private static Artwork Band(float length, float reach) =>
        new(
            length,
            reach * 2 + 3,
            canvas =>
            {
                var half = length / 2;
                var fade = (Color color) =>
                    Brush.Linear(
                        new Vector2(-half, 0),
                        new Vector2(half, 0),
                        (0, color.WithAlpha(0)),
                        (1.5f / length, color),
                        (1 - 1.5f / length, color),
                        (1, color.WithAlpha(0))
                    );
                var ink = Hues.Foreground.Toward(Hues.Shade, 0.12f);
                using (canvas.Blurred(0.9f))
                {
                    canvas.Fill(
                        Outline.Box(new Rect(new(-half, -reach), new(half, reach)), 1),
                        fade(ink.WithAlpha(0.88f))
                    );
                    canvas.Fill(
                        Outline.Box(new Rect(new(-half, -reach * 0.6f), new(half, reach * 0.6f)), 1),
                        fade(ink.WithAlpha(0.6f))
                    );
                }
                foreach (var side in new[] { -1, 1 })
                {
                    var rim = Outline.Smooth([
                        .. Enumerable
                            .Range(0, 25)
                            .Select(step =>
                            {
                                var x = -half + length * step / 24f;
                                return new Vector2(x, side * (reach + 0.12f * MathF.Sin(x * 0.7f + side)));
                            }),
                    ]);
                    using (canvas.Additive())
                    {
                        foreach (var (spread, alpha) in new[] { (8, 0.05f), (4.5f, 0.09f), (2, 0.25f) })
                            canvas.Stroke(
                                rim,
                                fade(Hues.ColdStar.Toward(Hues.Rim, 0.5f).WithAlpha(0.8f * alpha)),
                                0.05f * spread
                            );
                        canvas.Stroke(rim, fade(Hues.ColdStar.Toward(Hues.Rim, 0.5f).WithAlpha(0.55f)), 0.035f);
                    }
                }
            }
        )
        {
            Detail = 0.5f,
        };

    /// <summary>
    /// Gives Verir's health and his speed in space to the deep dark while he is out in it, and his own back as he leaves.
    /// </summary>
    public sealed class DeepDarkNode : UpdatedFlowBehaviour
    {
        public Transform Verir = null!;
        public Vector2 From;
        public Vector2 To;
        public float Reach;
        public float DrainSeconds;

        /// <summary>Whether he is in open space, where his health runs down.</summary>
        public readonly InputBool m_outside = new();
        public readonly InputBool m_sprinting = new();
        public readonly InputFloat m_swimSpeed = new();
        public readonly InputFloat m_sprintSpeed = new();

        public readonly InputBool m_dying = new();
        public readonly InputEvent m_died = new();
        public readonly InputEvent m_respawned = new();

        public readonly OutputFloat m_healthDuration = new();

        /// <summary>
        /// From the moment his health starts to run down until he is back after dying: a dead Verir drifts on, and where
        /// he drifts to must neither save him nor count as reached.
        /// </summary>
        public readonly OutputBool m_lost = new();

        /// <summary>From his death until he is back.</summary>
        public readonly OutputBool m_dead = new();
        public readonly OutputFloat m_spaceSpeed = new();
        public readonly OutputBool m_inside = new();

        /// <summary>Fires as he comes out into the deep dark.</summary>
        public readonly OutputEvent m_onEnter = new();

        public readonly OutputEvent m_onExit = new();

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            m_dead.value = input.name == nameof(m_died) || (m_dead.value && input.name != nameof(m_respawned));
            m_lost.value = m_dead.value || m_dying.value;
        }

        public override void OnUpdate(float deltaTime)
        {
            if (!allVariablesResolved)
                return;
            m_lost.value = m_dead.value || m_dying.value;
            var inside = m_outside.value && DistanceFromLine(Verir.Position.XY) <= Reach;
            m_healthDuration.value = inside ? DrainSeconds : VerirKit.HealthSeconds;
            m_spaceSpeed.value = inside && !m_sprinting.value ? m_swimSpeed.value : m_sprintSpeed.value;
            if (inside == m_inside.value)
                return;
            m_inside.value = inside;
            (inside ? m_onEnter : m_onExit).Trigger();
        }

        private float DistanceFromLine(Vector2 point)
        {
            var along = To - From;
            var share = Math.Clamp(Vector2.Dot(point - From, along) / along.LengthSquared(), 0, 1);
            return Vector2.Distance(point, From + share * along);
        }
    }
}

/// <summary>A stretch of deep dark as a level or a walkthrough needs it.</summary>
public sealed record DeepDark(SceneObject Root, DeepDarks.DeepDarkNode Node)
{
    /// <summary>Whether he is dying or dead, anywhere: what a checkpoint or a goal beyond the dark should not take.</summary>
    public OutputBool Lost => Node.m_lost;

    /// <summary>Whether he has died and is not back yet.</summary>
    public OutputBool Dead => Node.m_dead;

    /// <summary>Fires as Verir comes out into it; <see cref="Left"/> fires as he leaves it, alive or not.</summary>
    public OutputEvent Entered => Node.m_onEnter;

    public OutputEvent Left => Node.m_onExit;

    public bool HoldsVerir => Node.m_inside.value;
}
