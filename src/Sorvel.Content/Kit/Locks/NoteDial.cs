/*
 * Turns a trigger's progress into one number, Played, and draws the icons and the fuse from it.
 * The two Showing methods build the dial and bind all its inputs, using constants where a
 * single-note trigger has nothing to offer. Tick then hands each icon its state and publishes
 * IsComplete, which a flower can read, while LateTick draws the fuse if there is one. A refusal
 * arrives as an event and shakes the awaited icon.
 */
namespace Sorvel.Content;

/// <summary>
/// Shows how far a trigger has got: its notes as icons, and a fuse that burns down while the next one is awaited. It
/// only reads the trigger's outputs.
/// </summary>
internal sealed class NoteDial : FlowBehaviour
{
    private const int FusePoints = 64;

    public readonly InputInt Phrase = new();
    public readonly InputInt NoteInPhrase = new();
    public readonly InputBool IsSatisfied = new();
    public readonly InputBool FuseBurns = new();
    public readonly InputFloat FuseBurnt = new();
    public readonly InputEvent Refuse = new();
    public readonly OutputBool IsComplete = new();

    public NoteIcon[] Icons = [];

    /// <summary>The icon at which each phrase begins, and lastly the number of icons.</summary>
    public int[] PhraseStarts = [0];
    public LineRenderer? Fuse;
    public SpriteRenderer? Spark;
    public float FuseRadius;

    private float fuseBrightness;

    /// <summary>
    /// With phrases of 3 and 4 notes PhraseStarts is [0, 3, 7], so phrase 1, note 2 gives 5. After
    /// the last phrase the index is 2 and the closing entry gives 7, the icon count; without that
    /// entry the lookup would run out of range.
    /// </summary>
    private int Played => IsSatisfied ? Icons.Length : PhraseStarts[Phrase] + NoteInPhrase;

    /// <summary>A single icon, on the owner itself.</summary>
    public static NoteDial Showing(SingleNoteTrigger judge, SceneObject owner, Note note)
    {
        // PhraseStarts keeps its default [0] here, so Played is 0 until the trigger is satisfied
        // and 1 from then on.
        var dial = owner.Add(new NoteDial { Icons = [NoteIcon.AddTo(owner, note, Vector2.Zero)] });
        dial.Phrase.Is(0);
        dial.NoteInPhrase.Is(0);
        dial.IsSatisfied.Reads(judge.m_correctNoteReceived);
        dial.FuseBurns.Is(false);
        dial.FuseBurnt.Is(0);
        judge.m_onWrongNote.Fires(dial.Refuse);
        return dial;
    }

    /// <summary>A ring of icons, clockwise and centred on the top, so that a short melody reads from left to right.</summary>
    public static NoteDial Showing(MelodyTrigger judge, SceneObject owner, Melody melody, float radius)
    {
        var ring = owner.AddChild("Dial");
        Note[] notes = [.. melody.patterns.SelectMany(phrase => phrase.notes, (_, entry) => entry.note)];
        // Up to 6 notes stand 48 degrees apart; more are squeezed so that the ring never closes
        // and its start stays visible. Three notes give a first angle of 138, then 90 and 42;
        // eight give a step of 41.25.
        var step = MathF.Min(48, 330f / notes.Length);
        var first = 90 + step * (notes.Length - 1) / 2;
        ring.AddGlowingLine(Figures.Circle(radius), Hues.ColdStar.WithAlpha(0.25f), loop: true, core: 0.02f);

        var dial = ring.Add(
            new NoteDial
            {
                Icons =
                [
                    .. notes.Select(
                        (note, i) => NoteIcon.AddTo(ring, note, Vectors.Direction(first - step * i) * radius)
                    ),
                ],
                PhraseStarts = [.. Enumerable.Range(0, melody.patterns.Count + 1).Select(NotesBefore)],
                Fuse = ring.AddChild("Fuse").AddGlowingLine(new Vector2[FusePoints], Color.Clear, core: 0.06f),
                Spark = ring.AddLayer("Spark", ParticleArt.Sparkle, 8, scale: 0.45f),
                FuseRadius = radius + 0.75f,
            }
        );
        // A finished melody is recognised by its phrase index alone, so IsSatisfied stays false
        // for this kind of dial.
        dial.Phrase.Reads(judge.m_currentPatternIndex);
        dial.NoteInPhrase.Reads(judge.m_nextNoteIndex);
        dial.IsSatisfied.Is(false);
        dial.FuseBurns.Reads(judge.m_timeoutRunning);
        dial.FuseBurnt.Reads(judge.m_timeoutElapsedTimeNormalized);
        judge.m_onWrongNote.Fires(dial.Refuse);
        return dial;

        int NotesBefore(int phrase) => melody.patterns.Take(phrase).Sum(each => each.notes.Count);
    }

    /// <summary>
    /// Once all is played, Played lies one past the last icon; the lookup then yields null and
    /// nothing shakes.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        Icons.ElementAtOrDefault(Played)?.Shake();

    protected override void Tick()
    {
        var played = Played;
        IsComplete.value = played == Icons.Length;
        // A lone icon is never marked as asked, since there is no order to show.
        for (var i = 0; i < Icons.Length; i++)
            (Icons[i].IsPlayed, Icons[i].IsAsked) = (i < played, i == played && Icons.Length > 1);
    }

    protected override void LateTick()
    {
        // Only the melody dial is given a fuse and a spark.
        if (Fuse is null || Spark is null)
            return;

        fuseBrightness = Maths.MoveTowards(fuseBrightness, FuseBurns ? 1 : 0, 6 * Time.Delta);
        Fuse.Enabled = Spark.Enabled = fuseBrightness > 0;
        Fuse.Color = Hues.Fuse.WithAlpha(0.85f * fuseBrightness);
        Spark.Color = Hues.WarmStar.WithAlpha(fuseBrightness);

        // A fuse that has gone out fades as it lay.
        if (!FuseBurns)
            return;

        // At a quarter burnt 270 degrees are left, drawn from the top round to the right-hand
        // side, so the burning end travels clockwise. Dividing by FusePoints - 1 puts the last
        // point exactly on that end, where the spark sits.
        var degreesLeft = 360 * (1 - FuseBurnt);
        for (var i = 0; i < FusePoints; i++)
            Fuse.Points[i] = (Vectors.Direction(90 + degreesLeft * i / (FusePoints - 1)) * FuseRadius).WithZ(0);
        Spark.Transform.LocalPosition = Fuse.Points[^1];
        Spark.Transform.Rotate(new Vector3(0, 0, 400 * Time.Delta));
    }
}
