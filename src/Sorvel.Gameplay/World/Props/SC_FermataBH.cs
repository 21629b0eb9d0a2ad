namespace Sorvel.Game;

/// <summary>
/// A flower that Verir can bump. A hard enough bump lights it and sets a fermata mark beside it, on the side it was
/// struck towards; when he swims off, both fade again.
/// </summary>
public sealed class SC_FermataBH : Component, ICollisionListener
{
    private const float Glow = 6;
    private static readonly PropertyId Intensity = "_Intensity";

    public RigidBody m_Rb2D = null!;
    public SceneObject m_Fermata = null!;
    public float m_MinVelocity = 0.5f;
    public float m_Distance = 1;
    public SpriteRenderer m_SpriteRendererFermata = null!;
    public SpriteRenderer m_SpriteRendererFlor = null!;

    /// <summary>Seconds.</summary>
    public float m_FadeDuration = 1;

    public Color m_ContactColor = Color.White;
    public ParticleSystem? m_FermatasTrail;
    public FermataAnimatorController m_AnimatorControllerFermata = null!;

    protected override void OnFirstTick()
    {
        m_SpriteRendererFermata.Color = Color.Clear;
        m_SpriteRendererFlor.Color = Color.Clear;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!IsVerir(collision) || m_Rb2D.Velocity.Length() < m_MinVelocity)
            return;
        StartRoutine(FadeIn());
        // The mark's sprite was cleared at the start and only the fade-out writes it again, so without this the mark
        // would never be drawn while its controller fades it in.
        m_SpriteRendererFermata.Color = m_ContactColor;
        m_AnimatorControllerFermata.m_HasToChange = true;
        m_AnimatorControllerFermata.m_AlphaObjetivo = 1;

        var direction = m_Rb2D.Velocity.Normalized.WithZ(0);
        m_Fermata.Transform.Position = Transform.Position + direction * m_Distance;
        m_Fermata.Transform.Rotation = Quaternion.FromTo(Vector3.UnitY, direction);
        if (m_FermatasTrail.Exists())
            m_FermatasTrail.Transform.Rotation = Quaternion.FromTo(Vector3.UnitY, -direction);
    }

    public void OnCollisionExit(Collision collision)
    {
        if (!IsVerir(collision))
            return;
        StartRoutine(FadeOut());
        m_AnimatorControllerFermata.m_HasToChange = true;
        m_AnimatorControllerFermata.m_AlphaObjetivo = 0;
    }

    private static bool IsVerir(Collision collision) =>
        collision.Other.SceneObject.Get<VerirStageSwitcher>() is not null;

    private IEnumerable<Wait> FadeIn()
    {
        yield return Wait.EndOfFrame;
        for (var t = 0f; t < m_FadeDuration; )
        {
            t += Time.Delta;
            var alpha = Share(t);
            m_SpriteRendererFlor.Color = m_ContactColor.WithAlpha(alpha);
            m_SpriteRendererFlor.Material.Set(Intensity, 1 + Glow * Maths.Clamp01(alpha));
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerable<Wait> FadeOut()
    {
        yield return Wait.EndOfFrame;
        for (var t = 0f; t < m_FadeDuration; )
        {
            t += Time.Delta;
            var alpha = 1 - Share(t);
            var color = m_ContactColor.WithAlpha(alpha);
            var intensity = 1 + Glow * Maths.Clamp01(alpha);
            m_SpriteRendererFermata.Color = m_SpriteRendererFlor.Color = color;
            m_SpriteRendererFermata.Material.Set(Intensity, intensity);
            m_SpriteRendererFlor.Material.Set(Intensity, intensity);
            yield return Wait.EndOfFrame;
        }
    }

    // A fade of no length is over at once, rather than a division by zero.
    private float Share(float t) => m_FadeDuration > 0 ? t / m_FadeDuration : 1;
}
