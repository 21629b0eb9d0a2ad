using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>The short line of light between a door's axis and one of its note icons, which fades in and out.</summary>
public class MelodyObjectVisual_DoorConnection : UpdatedFlowBehaviour
{
    public Transform m_Transform = null!;

    /// <summary>Draws with the door's line shader, on a material that the door's connections share.</summary>
    public MeshRenderer m_Renderer = null!;

    /// <summary>Its green says how far the line is shown.</summary>
    public readonly OutputColor m_ConnectionColor = new();

    public float m_ConnectionsETA;
    public bool m_AnimatingConnection;
    public bool m_ToActive;

    public void SetPosition(Vector3 position) => m_Transform.LocalPosition = position;

    /// <summary>The line runs along its local y, so its length is that scale.</summary>
    public void SetSize(float separation)
    {
        var scale = m_Transform.LocalScale;
        m_Transform.LocalScale = new Vector3(scale.X, separation, scale.Z);
    }

    public void SetLineColor(Color color)
    {
        var material = SharedMaterial();
        material.Set(DoorLineProperties.Line1Color, new Color(0, 0, 0, 0));
        material.Set(DoorLineProperties.Line2Color, color);
    }

    /// <summary>Shows or hides the line at once, leaving the fade where it was.</summary>
    public void SetState(bool shown) =>
        m_ConnectionColor.value = shown ? DOOR_CONNECTION_COLOR_FULL_APPEARANCE : DOOR_CONNECTION_COLOR_DISPPEARANCE;

    public void GoToState(bool shown) => (m_ToActive, m_AnimatingConnection) = (shown, true);

    public void UpdateColor(float t) =>
        m_ConnectionColor.value = Color.Lerp(
            DOOR_CONNECTION_COLOR_DISPPEARANCE,
            DOOR_CONNECTION_COLOR_FULL_APPEARANCE,
            Maths.Clamp01(t)
        );

    public override void OnUpdate(float deltaTime)
    {
        if (!m_AnimatingConnection)
            return;
        var step = deltaTime * DOOR_CONNECTION_ANIMATION_MULTIPLIER;
        m_ConnectionsETA += m_ToActive ? step : -step;
        if (m_ConnectionsETA is < 0 or > 1)
        {
            m_ConnectionsETA = Maths.Clamp01(m_ConnectionsETA);
            m_AnimatingConnection = false;
        }
        UpdateColor(m_ConnectionsETA);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        var material = SharedMaterial();
        material.Set(DoorLineProperties.Line2Speed, 2f);
        material.Set(DoorLineProperties.Line2Tiling, 1f);
    }

    private Material SharedMaterial() => m_Renderer.SharedMaterial ??= new Material();
}
