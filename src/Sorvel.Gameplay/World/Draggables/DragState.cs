namespace Sorvel.Game;

/// <summary>
/// A draggable being towed: a line runs from it to the player, its body is light, and its flower and fermata change
/// colour. It starts the drag and ends it by its events, which the scene wires to what pulls.
/// </summary>
public sealed class DragState : State
{
    /// <summary>Light enough for the player to tow.</summary>
    public const float DraggedMass = 0.01f;

    /// <summary>Heavier once dropped, so that it stays where it was left.</summary>
    public const float RestingMass = 0.1f;

    public LineRenderer? m_LineRenderer;
    public SpriteRenderer? m_Flor;
    public SpriteRenderer? m_Fermata;

    /// <summary>The player; found at run time when empty.</summary>
    public SceneObject? m_Verir;

    public ParticleSystem? m_EndDragParticles;

    /// <summary>Seconds of the flower's fade to white.</summary>
    public float m_ChangeToWhite;

    public Color m_WhiteColor = Color.White;

    /// <summary>On the same clock: when flower and fermata are wholly yellow.</summary>
    public float m_ChangeToYellow;

    public Color m_YellowColor = Color.White;
    public readonly OutputEvent m_OnDragStart = new();
    public readonly OutputEvent m_OnDragEnd = new();

    private RigidBody? m_Rigidbody;
    private Color m_CurrentColor;
    private bool m_IsInit;

    /// <summary>Lifts both ends of the line above the object and the player.</summary>
    private readonly Vector3 m_PosOffset = new(0, 0, 0.15f);

    /// <summary>
    /// Only a drag that the machine enters counts: the activation that wires the ports at the scene's start announces
    /// none, or whatever pulls would take hold of the object before anyone has touched it.
    /// </summary>
    public override void StartState()
    {
        if (!m_wasInitialized)
            return;
        m_OnDragStart.Trigger();
        m_LineRenderer?.Enabled = true;
        StartRoutine(ChangeColour());
    }

    public override void UpdateState()
    {
        if (m_LineRenderer.Exists() && m_Verir.Exists())
            m_LineRenderer.Points = [Transform.Position + m_PosOffset, m_Verir.Transform.Position + m_PosOffset];
    }

    public override void EndState()
    {
        m_OnDragEnd.Trigger();
        m_EndDragParticles?.Play();
        if (!m_IsInit)
            SetUpLine();
        m_LineRenderer?.Enabled = false;
        m_Fermata?.Color = m_YellowColor.WithAlpha(0);
        m_Rigidbody?.Mass = RestingMass;
        base.EndState();
    }

    protected override void OnFirstTick()
    {
        SetUpLine();
        base.OnFirstTick();
        m_Rigidbody = SceneObject.Get<RigidBody>();
        m_Rigidbody?.Mass = DraggedMass;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_LineRenderer?.Enabled = false;
    }

    private void SetUpLine()
    {
        if (!m_Verir.Exists())
            m_Verir = Scenes.FindAll<VerirStageSwitcher>().FirstOrDefault()?.SceneObject;
        if (m_LineRenderer.Exists())
        {
            m_LineRenderer.Transform.Parent = null;
            m_LineRenderer.Transform.Position = new Vector3(0, 0, 0.18f);
            m_LineRenderer.Transform.Rotation = Quaternion.Identity;
            m_LineRenderer.UsesWorldSpace = true;
            var player = m_Verir.Exists() ? m_Verir.Transform.Position : Transform.Position;
            m_LineRenderer.Points = [Transform.Position + m_PosOffset, player + m_PosOffset];
        }
        m_IsInit = true;
    }

    private IEnumerable<Wait> ChangeColour()
    {
        if (!m_Flor.Exists())
            yield break;
        m_CurrentColor = m_Flor.Color;
        var t = 0f;
        for (; t < m_ChangeToWhite; t += Time.Delta)
        {
            yield return Wait.EndOfFrame;
            m_Flor.Color = Color.Lerp(m_CurrentColor, m_WhiteColor, Maths.Clamp(t / m_ChangeToWhite, 0, 1));
        }
        for (; t < m_ChangeToYellow; t += Time.Delta)
        {
            yield return Wait.EndOfFrame;
            var along = Maths.Clamp(t / m_ChangeToYellow, 0, 1);
            m_Flor.Color = Color.Lerp(m_CurrentColor, m_YellowColor, along);
            m_Fermata?.Color = Color.Lerp(m_YellowColor.WithAlpha(0), m_YellowColor, along);
        }
    }
}
