/*
 * Builds a lit bubble backdrop and, over it, a world canvas with a name label, a sentence label
 * and one bead per text sample. All beads hold the same two labels, so choosing a bead overwrites
 * what the last one wrote there. The constructor must therefore make the canvas and both labels
 * before it calls Bead, which reads them from the fields. Sizes are in canvas units; whatever
 * hangs on the bubble itself is multiplied by UnitSize first.
 */
namespace Sorvel.Content;

/// <summary>A world canvas: a bubble that shows one language's sentence, in a ring of buttons that choose which.</summary>
public sealed class LanguageRing
{
    /// <summary>
    /// TextTrial takes this layer out of its main camera's mask and gives it to a second camera, so
    /// the canvas must be on it to be drawn once and above the effects.
    /// </summary>
    public const int Layer = LayerTable.Count - 1;
    /// <summary>
    /// Both the sentence's starting width and the slider's upper limit, so the two agree when the
    /// scene opens.
    /// </summary>
    public const float WidestSentence = 300;

    private const float BubbleRadius = 186;
    private const float RingRadius = 236;

    /// <summary>Makes a unit of the canvas a pixel of a picture 720 high.</summary>
    private const float UnitSize = 0.02477f;

    private static readonly Artwork Dusk = new(2 * BubbleRadius * UnitSize, PaintDusk);

    private readonly SceneObject canvas;
    private readonly Label name;

    internal LanguageRing(Scene scene, Vector3 at)
    {
        var bubble = scene.Add("Bubble", at);
        bubble.AddSprite(Dusk, order: -2);
        bubble.AddGlowingLine(
            Figures.Circle(BubbleRadius * UnitSize),
            Color.Hex(0xC890E8, 0.8f),
            loop: true,
            core: 0.045f
        );
        bubble.AddGlowingLine(Figures.Circle(RingRadius * UnitSize), WidgetArt.Violet.WithAlpha(0.3f), true, 0.02f);

        var backlight = bubble.AddChild("Backlight");
        backlight.Transform.LocalScale = new Vector3(10);
        backlight.AddSprite(ParticleArt.Glow, order: -3).Color = Color.Hex(0xB060B8, 0.8f);

        canvas = bubble.AddChild("Canvas").AsWorldCanvas(order: 1);
        canvas.Layer = Layer;
        canvas.Transform.LocalScale = new Vector3(UnitSize);
        name = canvas.AddRect("Name", at: new(0, 124)).Add(new Label { FontSize = 34, Color = Hues.Creation });
        Sentence = canvas
            .AddRect("Sentence", new(WidestSentence, 136), at: new(0, 24))
            .Add(
                new Label
                {
                    FontSize = 22,
                    MinFontSize = 14,
                    Color = WidgetArt.Lavender,
                }
            );

        // Codes are the keys, so a duplicate throws here.
        Beads = TextSamples.All.Index().ToDictionary(each => each.Item.Code, each => Bead(each.Index, each.Item));
        // Choose fills the labels without touching the game's language, which Pick would set.
        Beads["EN"].Choose();
    }

    public Label Sentence { get; }
    public IReadOnlyDictionary<string, LanguageBead> Beads { get; }

    private static void PaintDusk(ArtCanvas canvas)
    {
        var (dark, lit) = (Color.Hex(0x1E1230), Color.Hex(0x7A3C5E));
        // Scales by the half-width, so everything below is drawn in a disc of radius 1.
        using var unit = canvas.At(default, scale: canvas.Bounds.Max.X);
        using var inside = canvas.Inside(Outline.Circle(1));
        canvas.Fill(
            Brush.Linear(
                new(0, 1),
                new(0, -0.7f),
                (0, Color.Hex(0x17123C)),
                (0.55f, Color.Hex(0x33205E)),
                (0.8f, Color.Hex(0x7A3C6E)),
                (1, Color.Hex(0xE08A72))
            )
        );
        canvas.Glow(new(0.08f, -0.62f), 0.6f, Color.Hex(0xFF9850, 0.45f));
        canvas.Dot(new(0.08f, -0.62f), 0.16f, Color.Hex(0xFFE2A8));
        canvas.Fill(Outline.Svg("M-1 -.5Q-.6 -.42 -.3 -.6T.3 -.64T1 -.45V-1H-1Z"), Color.Hex(0x8A4470));

        // The fixed seed makes the picture repeatable. The plants share one source, so changing
        // their order can change how later ones look.
        var chance = new RandomSource(5);
        (Plant Plant, float X, float Y, float Height)[] shore =
        [
            (Plants.Tower, -0.66f, -0.68f, 0.42f),
            (Plants.Kelp, -0.48f, -0.72f, 0.3f),
            (Plants.Caps, -0.3f, -0.8f, 0.17f),
            (Plants.Grass, -0.1f, -0.86f, 0.12f),
            (Plants.Lantern, 0.4f, -0.8f, 0.28f),
            (Plants.Tower, 0.64f, -0.72f, 0.36f),
        ];
        foreach (var (plant, x, y, height) in shore)
        {
            using (canvas.At(new(x, y), scale: height))
                plant(canvas, chance, dark, lit);
        }
        // Painted last to cover the plants' feet: the first tower stands at y = -0.68, where this
        // ground's edge is near -0.64.
        canvas.Fill(Outline.Svg("M-1 -.6Q-.55 -.62 -.3 -.77T.25 -.82T1 -.62V-1H-1Z"), dark);
    }

    private LanguageBead Bead(int index, TextSample sample)
    {
        // Starts at 90 degrees and steps down evenly: with 15 samples the second bead is at 66.
        var at = Vectors.Direction(90 - 360f * index / TextSamples.All.Count) * RingRadius;
        var face = canvas.AddImage(sample.Code, WidgetArt.Bead, at);
        // Halo and gold face share a parent, so one alpha fades both.
        var gold = face.SceneObject.AddRect("Gold");
        gold.AddImage("Halo", WidgetArt.Halo);
        gold.AddImage("Face", WidgetArt.GoldBead);

        // The last two characters tell the Chinese pair apart: ZH_CN shows CN and ZH_TW shows TW,
        // while EN stays whole.
        var bead = new LanguageBead
        {
            Sample = index,
            Name = name,
            Sentence = Sentence,
            Code = face.SceneObject.AddRect("Code").Add(new Label { Text = sample.Code[^2..], FontSize = 17 }),
            Gold = gold.Add(new CanvasGroup { Alpha = 0 }),
        };
        face.AsButton(bead.Pick);
        return face.SceneObject.Add(bead);
    }
}
