/*
 * Animates two colours of one material from a routine that runs once a frame. The first tick reads
 * the material's present colours as the start of the blink and then starts the routine. The
 * isBlinking flag is the only link between the public methods and the running routine, which looks
 * at it once a frame.
 */
namespace Sorvel.Visuals;

/// <summary>Blinks a Varuva's symbol and its outline from their own colours to others, over and over, until stopped.</summary>
public sealed class VFX_RorevMeshSymbolBlink : Component
{
    private static readonly PropertyId SymbolColor = "_BluChColorLayer0";
    private static readonly PropertyId OutlineColor = "_BluChColorLayer1";

    public MeshRenderer? symbolMesh;
    public Material? symbolMaterial;
    public Color startSymbolColor;
    public Color startOutlineColor;
    public Color endSymbolColor = Color.White;
    public Color endOutlineColor = Color.White;
    public bool isBlinking = true;
    public float blinkPeriod = 1;
    public Curve blinkCruve = Curve.Linear();

    public void PlayBlink()
    {
        // Must be set before the routine starts, since Blinking ends at once when it finds the
        // flag off.
        isBlinking = true;
        StartRoutine(Blinking());
    }

    /// <summary>The blink ends at its next frame, on the end colours.</summary>
    public void StopBlink() => isBlinking = false;

    /// <summary>
    /// Only sets the flag: passing true does not revive a routine that has ended, which takes
    /// PlayBlink.
    /// </summary>
    public void SetIsBlinking(bool blinking) => isBlinking = blinking;

    protected override void OnFirstTick()
    {
        symbolMaterial = symbolMesh?.Material;
        if (symbolMaterial is not null)
            (startSymbolColor, startOutlineColor) = (
                symbolMaterial.GetColor(SymbolColor),
                symbolMaterial.GetColor(OutlineColor)
            );
        PlayBlink();
    }

    private IEnumerable<Wait> Blinking()
    {
        if (!isBlinking)
            yield break;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed > blinkPeriod || !isBlinking)
            {
                Paint(endSymbolColor, endOutlineColor);
                if (!isBlinking)
                    yield break;
                elapsed = 0;
            }
            // With a period of 2 and 0.5 seconds elapsed, the curve is read at 0.25. The result is
            // clamped, so a curve that overshoots cannot push the colours past either end.
            var t = Maths.Clamp01(blinkCruve.Evaluate(elapsed / blinkPeriod));
            Paint(Color.Lerp(startSymbolColor, endSymbolColor, t), Color.Lerp(startOutlineColor, endOutlineColor, t));
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }
    }

    private void Paint(Color symbol, Color outline)
    {
        symbolMaterial?.Set(SymbolColor, symbol);
        symbolMaterial?.Set(OutlineColor, outline);
    }
}
