namespace Sorvel.Game;

/// <summary>A stick that appears wherever a finger lands on its area. It belongs on a screen canvas.</summary>
public sealed class TouchJoystickArea : InjectableBehaviour, IPressHandler
{
    private static readonly Color BeyondReach = new(0, 1, 0);

    /// <summary>Full deflection, in the pixels that the thumb image moves. At 0 or less the stick ignores drags.</summary>
    public float m_maxThumbDistance = 30;

    public float m_thumbDeadZone = 2;

    /// <summary>The share of the screen's height that the finger travels for full deflection.</summary>
    public float m_resolutionFactor = 0.2f;

    public Image m_baseImage = null!;
    public Image m_thumbImage = null!;
    public float m_maxAlpha = 0.5f;

    /// <summary>At 0 or less the stick appears and vanishes at once.</summary>
    public float m_fadeDuration = 0.1f;

    [Injectable]
    private IInputService m_inputService = null!;

    private float m_scaleFactor;
    private Vector2 m_pressPosition;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        m_pressPosition = pointer.Position;
        Place(m_baseImage, m_pressPosition);
        Place(m_thumbImage, m_pressPosition);
        m_baseImage.Color = Color.White.WithAlpha(0);
        StartFade(0, m_maxAlpha);
    }

    void IPressHandler.OnDrag(PointerEvent pointer)
    {
        if (m_maxThumbDistance <= 0)
            return;

        var offset = (pointer.Position - m_pressPosition) * m_scaleFactor;
        if (offset.Length() < m_thumbDeadZone)
        {
            m_baseImage.Color = Color.White;
            return;
        }

        m_baseImage.Color = offset.Length() > m_maxThumbDistance ? BeyondReach : Color.White;
        Deflect(offset.ClampLength(m_maxThumbDistance));
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        m_inputService.SendMovementJoystickInput(InputSource.UI, Vector2.Zero);
        Place(m_thumbImage, m_pressPosition);
        if (IsActiveAndEnabled)
            StartFade(m_maxAlpha, 0);
    }

    protected override void OnFirstTick()
    {
        SetAlpha(0);
        m_scaleFactor = m_maxThumbDistance / (m_resolutionFactor * Screen.Height);
    }

    /// <summary>No fade runs on an inactive object, and the stick must not come back stuck where it was last held.</summary>
    protected override void OnDeactivated()
    {
        StopAllRoutines();
        SetAlpha(0);
    }

    private static void Place(Image image, Vector2 pixel) => image.Transform.Position = pixel.WithZ(0);

    private void Deflect(Vector2 offset)
    {
        m_inputService.SendMovementJoystickInput(InputSource.UI, offset / m_maxThumbDistance);
        Place(m_thumbImage, m_pressPosition + offset);
    }

    private void SetAlpha(float alpha)
    {
        m_baseImage.Color = m_baseImage.Color.WithAlpha(alpha);
        m_thumbImage.Color = m_thumbImage.Color.WithAlpha(alpha);
    }

    private void StartFade(float from, float to)
    {
        StopAllRoutines();
        if (m_fadeDuration > 0)
            StartRoutine(Fade(from, to));
        else
            SetAlpha(to); // Leaving the alpha as it is would keep a touched stick unseen.
    }

    private IEnumerable<Wait> Fade(float from, float to)
    {
        var (baseColor, thumbColor) = (m_baseImage.Color, m_thumbImage.Color);
        for (var elapsed = Time.Delta; ; elapsed += Time.Delta)
        {
            var alpha = Maths.Lerp(from, to, elapsed / m_fadeDuration);
            m_baseImage.Color = baseColor.WithAlpha(alpha);
            m_thumbImage.Color = thumbColor.WithAlpha(alpha);
            if (elapsed >= m_fadeDuration)
                yield break;
            yield return Wait.Frame;
        }
    }
}
