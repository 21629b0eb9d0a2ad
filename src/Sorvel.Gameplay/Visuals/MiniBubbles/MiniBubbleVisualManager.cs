/*
 * Animates the scale and the cortex colour of a mini bubble. OnActivated starts it at zero size
 * and sets it growing; events then switch it to shrinking or change its colours, and OnUpdate does
 * the actual moving. Two colours work as a pair: m_CortexColor is what is shown,
 * m_CortexColorEditable is what it fades toward.
 */
namespace Sorvel.Visuals;

/// <summary>
/// Grows a mini bubble in and shrinks it away, and colours its cortex: a hit or a heal flashes it to the hit colour,
/// which fades back to the resting one, and its alpha settles at the share of health left, so that a worn bubble
/// shows thin.
/// </summary>
public sealed class MiniBubbleVisualManager : UpdatedFlowBehaviour
{
    public const float AppearInterpolation = GlobalSorvelValues.Constants.MINI_BUBBLE_APPEAR_INTERPOLATION;
    public const float DisappearInterpolation = GlobalSorvelValues.Constants.MINI_BUBBLE_DISAPPEAR_INTERPOLATION;
    public const float ColorInterpolation = 0.25f;

    public static readonly Vector3 MiniBubbleSize = GlobalSorvelValues.Constants.MINI_BUBBLE_SIZE;

    public readonly InputInt m_MaxHealth = new();
    public readonly InputInt m_CurrentHealth = new();
    /// <summary>
    /// One divided by the maximum health; it stays 0 until ComputeMultiplier has met a maximum
    /// above 0.
    /// </summary>
    public float m_HealthMultiplier;
    public bool m_HasMultiplier;
    public readonly InputEvent m_OnAppear = new();
    public readonly InputEvent m_OnDisappear = new();
    public readonly InputEvent m_OnDamage = new();
    public readonly InputEvent m_OnHeal = new();
    public Transform? m_VisualMiniBubbleTransform;
    public readonly InputColor m_ColorForCortex = new();
    public readonly InputColor m_ColorWhenHit = new();
    public readonly OutputColor m_CortexColor = new();
    public Color m_CortexColorEditable;
    /// <summary>
    /// Cleared only when growth is complete; shrinking leaves it set.
    /// </summary>
    public bool m_SizeAnimating;
    public bool m_IsAppearing;

    protected override bool UpdatesEachFrame => true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnAppear):
                // Growth is not started here but in OnActivated; this only readies the multiplier.
                ComputeMultiplier();
                break;
            case nameof(m_OnDisappear):
                Animate(appearing: false);
                break;
            case nameof(m_OnDamage) or nameof(m_OnHeal):
                // Has to come before the alpha below, which would be 0 with the multiplier not yet
                // worked out.
                ComputeMultiplier();
                // The flash keeps the alpha now on show, so the colour jumps but the opacity does
                // not.
                m_CortexColor.value = m_ColorWhenHit.value.WithAlpha(m_CortexColor.value.A);
                // Only the target's alpha changes: 3 health of 4 gives 0.25 * 3 = 0.75, which
                // OnUpdate then fades to.
                m_CortexColorEditable = m_CortexColorEditable.WithAlpha(m_HealthMultiplier * m_CurrentHealth.value);
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_SizeAnimating && m_VisualMiniBubbleTransform is { } visual)
        {
            // Growth ends once the scale is no shorter than the full size, float.Epsilon being the
            // smallest positive float; shrinking has no such end and keeps closing on zero.
            if (!m_IsAppearing)
                visual.LocalScale = Vector3.Lerp(visual.LocalScale, Vector3.Zero, DisappearInterpolation);
            else if (MiniBubbleSize.Length() - visual.LocalScale.Length() > float.Epsilon)
                visual.LocalScale = Vector3.Lerp(visual.LocalScale, MiniBubbleSize, AppearInterpolation);
            else
            {
                visual.LocalScale = MiniBubbleSize;
                m_SizeAnimating = false;
            }
        }
        // Outside the size test, so colours go on fading after growth is done or with no transform
        // set.
        m_CortexColor.value = Color.Lerp(m_CortexColor.value, m_CortexColorEditable, ColorInterpolation);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CortexColor.value = m_ColorForCortex.value.WithAlpha(1);
        m_CortexColorEditable = m_ColorForCortex.value.WithAlpha(1);
        // Without this reset, a bubble activated again at full size would count as grown at once.
        m_VisualMiniBubbleTransform?.LocalScale = Vector3.Zero;
        Animate(appearing: true);
    }

    private void Animate(bool appearing) => (m_SizeAnimating, m_IsAppearing) = (true, appearing);

    private void ComputeMultiplier()
    {
        // Worked out once, so a later change of maximum has no effect. A maximum of 0 or less
        // leaves the flag unset, and the next event tries again.
        if (m_HasMultiplier || m_MaxHealth.value <= 0)
            return;
        m_HealthMultiplier = 1f / m_MaxHealth.value;
        m_HasMultiplier = true;
    }
}
