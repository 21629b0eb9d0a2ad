/*
 * Ties one input action to a song, a comet's flight and a lamp. AddTo builds the lamp with its
 * animator, sounds and effects and returns a courier with its references filled in. Tick answers
 * each press at once and, if no comet is under way, starts Deliver, which flies it over and then
 * kindles the lamp. Whether the lamp is lit is held only by its animator, which IsLit reads and
 * FinaleCue waits on.
 */
namespace Sorvel.Content;

/// <summary>
/// Answers one note button in the effects trial: the jelly sings, and a comet carries the note to its lamp.
/// </summary>
public sealed class NoteCourier : Component
{
    private const float FlightSeconds = 1.8f;

    /// <summary>
    /// The flame is scaled to nothing while dark. "kindle" works from any state, and IsLit stays
    /// false until the 0.4 seconds of Kindling have passed.
    /// </summary>
    private static readonly AnimatorController LampMotions = new(controller =>
    {
        controller.State("Dark", AnimationClip.Pose(clip => clip.On("Flame").Scale(0)));
        controller
            .State("Kindling", AnimationClip.Once(0.4f, clip => clip.On("Flame").PopIn()))
            .FromAny("kindle", blend: 0)
            .Then("Lit");
        controller.State("Lit", AnimationClip.Loop(2, clip => clip.On("Flame/Light").Pulse(0.12f)));
    });

    public string Action = "";
    public Jelly Singer = null!;
    public ParticleSystem Song = null!;
    public ParticleSystem Comet = null!;
    public ParticleSystem Arrival = null!;
    public TweenPath Route = null!;
    public AudioSource Voice = null!;
    public AudioSource Echo = null!;

    public bool IsLit => SceneObject.Require<Animator>().GetState() == "Lit";

    /// <summary>
    /// The song hangs on the singer, so it sounds out from wherever the jelly is, while the arrival
    /// hangs on the lamp. The echo doubles the frequency, an octave up, at half volume.
    /// </summary>
    internal static NoteCourier AddTo(Scene scene, Jelly singer, Note note, Vector2 at)
    {
        var (action, color, sign, hertz) = note;
        var lamp = scene.Add("Lamp", at.WithZ(0));
        lamp.AddPicture("Socket", Socket(sign, color), Garden.Actor);
        var flame = lamp.AddPicture("Flame", Flame(sign, color), Garden.Actor + 1);
        flame.AddLight(color.WithAlpha(0.6f), radius: 2, Garden.Actor - 2);
        lamp.Add(new Animator { Controller = LampMotions });

        return lamp.Add(
            new NoteCourier
            {
                Action = action,
                Singer = singer,
                Song = singer.SceneObject.AddChime(color, radius: 4),
                Comet = lamp.AddComet(color),
                Arrival = lamp.AddChime(color, radius: 1.5f),
                Route = lamp.Add<TweenPath>(),
                Voice = lamp.Add(new AudioSource { Clip = Chimes.Of(hertz), Group = Mix.Sfx }),
                Echo = lamp.Add(
                    new AudioSource
                    {
                        Clip = Chimes.Of(2 * hertz),
                        Group = Mix.Sfx,
                        Volume = 0.5f,
                    }
                ),
            }
        );
    }

    protected override void Tick()
    {
        if (!Input.WentDown(Action))
            return;

        Singer.Animator.SetTrigger("sing");
        Song.Play();
        Voice.Play();
        // There is one comet and one route, so a press during a flight sings again but sends
        // nothing new.
        if (!Comet.IsPlaying)
            StartRoutine(Deliver());
    }

    private IEnumerable<Wait> Deliver()
    {
        // The route is in the lamp's own space, where the lamp is zero. The start is taken once:
        // the jelly may swim on without bending the path.
        var start = Transform.InverseTransformPoint(Singer.Transform.Position);
        // Sideways by 22 percent of the distance. From 10 units away, the path passes 1.1 to one
        // side at 7 units and 2.2 to the other at 3, which makes an S.
        var swing = (start.XY.Perpendicular * 0.22f).WithZ(0);
        Route.Points = [start, start * 0.7f + swing / 2, start * 0.3f - swing, Vector3.Zero];
        PathTween.Start(Comet.SceneObject, Route, FlightSeconds);
        Comet.Play();
        // The same constant times the tween, so the arrival, echo and kindling fall as the comet
        // lands.
        yield return Wait.Seconds(FlightSeconds);

        Comet.Stop();
        Arrival.Play();
        Echo.Play();
        SceneObject.Require<Animator>().SetTrigger("kindle");
    }

    private static Artwork Socket(Outline sign, Color color) =>
        new(
            1.1f,
            canvas =>
            {
                canvas.Dot(default, 0.45f, Hues.Space.Toward(color, 0.08f).WithAlpha(0.9f));
                canvas.Stroke(Outline.Circle(0.45f), color.WithAlpha(0.75f), 0.035f);
                canvas.Fill(sign.Scaled(0.28f), color);
            }
        )
        {
            Detail = 2,
        };

    /// <summary>
    /// Slightly larger than the socket in both disc and sign, and drawn one order above it, so a
    /// lit flame covers it.
    /// </summary>
    private static Artwork Flame(Outline sign, Color color) =>
        new(
            1.1f,
            canvas =>
            {
                canvas.Banded(Outline.Circle(0.48f), 120, color.Toward(Color.White, 0.65f), (0.06f, color));
                canvas.Fill(sign.Scaled(0.3f), Hues.Eye);
            }
        )
        {
            Detail = 2,
        };

    /// <summary>
    /// AddTo deconstructs this by position, so the order of the parameters matters.
    /// </summary>
    internal sealed record Note(string Action, Color Color, Outline Sign, float Hertz);
}
