/*
 * Shows one note as stacked sprites whose colours and scale follow three eased values: asked,
 * played and shaken. AddTo builds the layers, the owning dial sets IsAsked and IsPlayed, and Shake
 * starts the refusal. LateTick moves each value toward its target and recomputes the whole look,
 * so the flags may change at any moment without a visible jump.
 */
namespace Sorvel.Content;

/// <summary>One note of a <see cref="NoteDial"/>. It eases toward the state that it is given.</summary>
internal sealed class NoteIcon : Component
{
    private const float ChangesPerSecond = 6;
    private const float ShakesPerSecond = 1.8f;

    public Color Color;
    public SpriteRenderer Glow = null!;
    public SpriteRenderer Brackets = null!;
    public SpriteRenderer SolidPlate = null!;
    public SpriteRenderer DarkSymbol = null!;
    public SpriteRenderer Crack = null!;

    private float asked;
    private float played;
    private float shaken;

    public bool IsAsked { private get; set; }
    public bool IsPlayed { private get; set; }

    public static NoteIcon AddTo(SceneObject parent, Note note, Vector2 at)
    {
        // The icon shakes about its place, so the place is an object of its own.
        var icon = parent.AddChild(note.Name, at.WithZ(0)).AddChild("Icon");
        // The hollow plate and symbol are never faded; the solid pair lies on higher layers and
        // covers them as played rises.
        icon.AddLayer("Hollow plate", note.melodyPattern_bgOff, 4);
        icon.AddLayer("Symbol", note.melodyPattern_symbolOff, 5);
        return icon.Add(
            new NoteIcon
            {
                Color = note.mainColor,
                Glow = icon.AddGlow(3 * NoteIconArt.Radius),
                Brackets = icon.AddLayer("Brackets", NoteIconArt.Brackets, 5),
                SolidPlate = icon.AddLayer("Solid plate", note.melodyPattern_bgOn, 6),
                DarkSymbol = icon.AddLayer("Dark symbol", note.melodyPattern_symbolOn, 7),
                Crack = icon.AddLayer("Crack", NoteIconArt.Crack, 8),
            }
        );
    }

    /// <summary>Another note came in its place.</summary>
    public void Shake() => shaken = 1;

    protected override void LateTick()
    {
        asked = Maths.MoveTowards(asked, IsAsked ? 1 : 0, ChangesPerSecond * Time.Delta);
        played = Maths.MoveTowards(played, IsPlayed ? 1 : 0, ChangesPerSecond * Time.Delta);
        shaken = Maths.MoveTowards(shaken, 0, ShakesPerSecond * Time.Delta);

        // A shake lasts about 0.56 seconds. Tripling and clamping keeps the crack at full strength
        // until shaken falls to a third, about 0.37 seconds in, and only then lets it fade.
        var (breath, cracked) = (MathF.Sin(4 * Time.Now), Maths.Clamp01(3 * shaken));
        // The sine is zero at both ends of played, so it gives a passing pop: the scale is about
        // 1.24 halfway and settles at 1.03.
        var swell = (0.12f + 0.03f * breath) * asked + 0.08f * played + 0.25f * MathF.Sin(MathF.PI * played);
        Transform.LocalScale = new Vector3(0.95f + swell);
        // 22 radians is close to 3.5 full swings, so the offset is near zero at the start and
        // exactly zero at the end, and the icon does not jump.
        Transform.LocalPosition = new Vector3(0.13f * shaken * MathF.Sin(22 * shaken), 0, 0);

        Glow.Color = Color.Toward(Hues.Wrong, cracked).WithAlpha(Maths.Clamp01(0.5f * asked + 0.35f * played));
        Brackets.Color = Color.Toward(Color.White, 0.3f).WithAlpha(asked * (1 - cracked));
        Brackets.Transform.Rotate(new Vector3(0, 0, -25 * Time.Delta));
        SolidPlate.Color = DarkSymbol.Color = Color.White.WithAlpha(played);
        Crack.Color = Color.White.WithAlpha(cracked);
    }
}
