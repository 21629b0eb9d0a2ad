/*
 * The input handlers, attached on the first tick, leave a direction, a scrollbar value and a press
 * count behind, and the frame update turns these into a dot's position, the listener's volume and
 * a change of mode. One flag decides both which half of the update runs and which panel is shown.
 * Sprints are counted in either mode, so the same gesture leads in and back out.
 */
using System.Globalization;

namespace Sorvel.DevTools;

/// <summary>
/// The controller screen: in movement mode a dot follows the movement stick; in audio mode the selection stick sets the
/// volume. Sprinting quickly several times in a row switches the mode, for a pad with no pointer.
/// </summary>
public sealed class Calibrator : UpdatedFlowBehaviour
{
    [Injectable]
    private IInputService m_InputService = null!;

    public CanvasGroup? m_CanvasGroup_Movement;
    public CanvasGroup? m_CanvasGroup_Audio;
    public Vector2 m_MoveDir;
    public AnchoredRect? m_Point_Input;
    public AnchoredRect? m_Point_Direction;
    public float m_Magnitude = 5.7f;
    /// <summary>
    /// Setting this alone switches the update but leaves the old panel on screen;
    /// Handle_OnToggleMode changes both.
    /// </summary>
    public bool m_AudioMode;
    public Scrollbar? m_Scrollbar;
    public Label? m_Text;
    public int m_SprintCount;
    public float m_ETA;
    public float m_SprintLapseReduction = 0.5f;
    public int m_SprintsToToggleMode = 3;
    public float m_ScrollbarSpeed = 0.005f;

    public void Handle_OnToggleMode()
    {
        m_AudioMode = !m_AudioMode;
        PrepareMode();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_AudioMode)
        {
            var volume = m_Scrollbar?.value ?? 0;
            if (m_Text is not null)
                m_Text.Text = string.Format(CultureInfo.InvariantCulture, "Volume: {0}", volume);
            Audio.ListenerVolume = volume;
        }
        else if (m_Point_Direction is not null)
            m_Point_Direction.AnchoredPosition = m_MoveDir * m_Magnitude;

        m_ETA += deltaTime;
        if (m_ETA < m_SprintLapseReduction)
            return;
        // One press is forgotten per lapse, before the test: from zero with the default values,
        // four presses within 0.5 s give 4 - 1 = 3 and switch, while three leave only 2.
        m_SprintCount = Math.Max(0, m_SprintCount - 1);
        m_ETA = 0;
        if (m_SprintCount >= m_SprintsToToggleMode)
        {
            m_SprintCount = 0;
            Handle_OnToggleMode();
        }
    }

    protected override void OnFirstTick()
    {
        m_InputService.OnMovementJoystickMoved += HandleMovement;
        m_InputService.OnSelectionJoystickMoved += HandleSelection;
        m_InputService.OnSprintPress += HandleSprint;
        // Audio mode writes the scrollbar's value to the listener every frame, so without this its
        // first update would replace the current volume.
        if (m_Scrollbar is not null)
            m_Scrollbar.value = Audio.ListenerVolume;
        PrepareMode();
    }

    private void PrepareMode()
    {
        Prepare(m_CanvasGroup_Movement, shown: !m_AudioMode);
        Prepare(m_CanvasGroup_Audio, shown: m_AudioMode);
    }

    private static void Prepare(CanvasGroup? group, bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.BlocksPointers = shown;
        group.IsInteractable = shown;
    }

    private void HandleMovement(Vector2 axis)
    {
        m_MoveDir = axis;
        // Normalized, so any tilt puts this point at the full radius, while the direction point
        // moves in proportion to the tilt.
        if (m_Point_Input is not null)
            m_Point_Input.AnchoredPosition = axis.Length() <= 1e-5f ? Vector2.Zero : axis.Normalized * m_Magnitude;
    }

    private void HandleSelection(Vector2 axis)
    {
        if (!m_AudioMode || m_Scrollbar is null || axis.Length() <= 1e-5f)
            return;
        // Only the direction counts, not the tilt; a nearly vertical push changes nothing.
        var x = axis.Normalized.X;
        if (x > 0.1f)
            m_Scrollbar.value += m_ScrollbarSpeed;
        else if (x < -0.1f)
            m_Scrollbar.value -= m_ScrollbarSpeed;
    }

    private void HandleSprint() => m_SprintCount++;
}
