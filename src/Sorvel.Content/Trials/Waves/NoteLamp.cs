/*
 * The input event copies the note's main colour and sets the brightness to 1, and each LateTick
 * paints both sprites from those two fields before dimming them for the next.
 */
namespace Sorvel.Content;

/// <summary>Flares in the colour of a note, and dies down again.</summary>
internal sealed class NoteLamp : FlowBehaviour
{
    private const float Afterglow = 1.5f;
    private static readonly Color Unlit = Color.Hex(0x6C64A0);

    public readonly InputEvent Light = new();
    public readonly InputNote Note = new();
    public SpriteRenderer Bulb = null!;
    public SpriteRenderer Halo = null!;

    private Color hue;
    private float brightness;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        (hue, brightness) = (Note.value!.mainColor, 1);

    protected override void LateTick()
    {
        Bulb.Color = Unlit.Toward(hue, 2 * brightness);
        // Squaring makes the halo fade sooner than the bulb: at brightness 0.5 its alpha is 0.6 *
        // 0.25 = 0.15.
        Halo.Color = hue.WithAlpha(0.6f * brightness * brightness);
        brightness = Maths.MoveTowards(brightness, 0, Time.Delta / Afterglow);
    }
}
