namespace Sorvel.Visuals;

/// <summary>Spins a prop about its own z axis at a steady pace.</summary>
public sealed class RotateOverTime : UpdatedFlowBehaviour
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float m_RotationSpeed = 50;

    public Transform m_Transform = null!;

    protected override bool UpdatesEachFrame => true;

    public override void OnUpdate(float deltaTime) =>
        m_Transform.Rotate(new Vector3(0, 0, m_RotationSpeed * deltaTime));
}
