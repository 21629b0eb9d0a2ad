namespace Sorvel.Visuals;

/// <summary>
/// Fades a line in from its start or out as a whole, by rewriting its colour gradient every frame. A fade started
/// while another runs does not stop it: both write the gradient, each frame, in the order they resume.
/// </summary>
public abstract class LineFader : Component
{
    /// <summary>Seconds of the fade-in and of the fade-out. A fade of no length changes nothing.</summary>
    public float m_ChangeSpeedAlphaEnter;

    public float m_ChangeSpeedAlphaExit;

    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>The line on the same object, taken at the first need when not given.</summary>
    public LineRenderer? m_LineRenderer;

    private readonly ColorKey[] colors = new ColorKey[2];
    private readonly AlphaKey[] alphas = new AlphaKey[2];
    private Gradient? gradient;

    /// <summary>Start colour to end colour, fully opaque.</summary>
    public void SetDefaultColors() => Write(1, 1, 1, 1);

    public void EnterAlpha() => StartRoutine(EnAlpha());

    public void ExitAlpha() => StartRoutine(ExAlpha());

    /// <summary>Lights the line up from its start: at a share d of the fade, its colour ends at d with alpha d.</summary>
    public IEnumerable<Wait> EnAlpha()
    {
        for (var elapsed = 0f; elapsed < m_ChangeSpeedAlphaEnter; )
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            var d = elapsed / m_ChangeSpeedAlphaEnter;
            Write(d, 0, d, d);
        }
    }

    /// <summary>
    /// Holds the line whole for the first half of the fade and then fades it out: the alpha runs from 2 to 0 and is
    /// held to 0..1, since more than 1 would only brighten a line of light.
    /// </summary>
    public IEnumerable<Wait> ExAlpha()
    {
        for (var elapsed = 0f; elapsed < m_ChangeSpeedAlphaExit; )
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            var b = Maths.Clamp01(2 * (1 - elapsed / m_ChangeSpeedAlphaExit));
            Write(1, b, 1, b);
        }
    }

    protected override void OnFirstTick() => SetDefaultColors();

    /// <summary>Start colour at 0 and end colour at its time; one alpha at 0 and another at its time.</summary>
    private void Write(float colorEnd, float startAlpha, float alphaEnd, float endAlpha)
    {
        var line = m_LineRenderer ??= SceneObject.Get<LineRenderer>();
        if (line is null)
            return;
        colors[0] = new ColorKey(0, startColor);
        colors[1] = new ColorKey(colorEnd, endColor);
        alphas[0] = new AlphaKey(0, startAlpha);
        alphas[1] = new AlphaKey(alphaEnd, endAlpha);
        gradient ??= new Gradient { ColorKeys = colors, AlphaKeys = alphas };
        line.Gradient = gradient;
    }
}
