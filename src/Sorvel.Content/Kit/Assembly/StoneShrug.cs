using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// How a breakable stone shrugs off a note that is not its own: its icon shakes toward the wrong colour and grows
/// back, and the stone jolts from side to side and settles where it was. A stone that is already breaking, or broken,
/// shrugs off nothing.
/// </summary>
public sealed class StoneShrug : FlowBehaviour
{
    public readonly InputEvent m_shrug = new();

    public MelodyPatternVisual_Note m_icon = null!;
    public VFX_Destructable m_stone = null!;

    /// <summary>Seconds of the jolt, and how far it throws the stone at first.</summary>
    public float m_seconds = 0.35f;
    public float m_reach = 0.09f;

    /// <summary>Seconds between the icon's shake and its growing back, as long as the shake itself.</summary>
    public float m_iconBack = 0.6f;

    private Routine? m_jolt;
    private Routine? m_back;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_shrug) || m_stone.animating || !m_stone.core.IsActiveInHierarchy)
            return;

        m_icon.Animate(3);
        m_back?.Stop();
        m_back = StartRoutine(IconBack());
        m_jolt?.Stop();
        m_jolt = StartRoutine(Jolt());
    }

    private IEnumerable<Wait> IconBack()
    {
        yield return Wait.Seconds(m_iconBack);
        m_back = null;
        if (!m_stone.animating)
            m_icon.Animate(0);
    }

    private IEnumerable<Wait> Jolt()
    {
        var shaken = m_stone.rocksContainer.Transform;
        for (var time = 0f; time < m_seconds; time += Time.Delta)
        {
            // Three swings that die away.
            var share = time / m_seconds;
            var swing = MathF.Sin(share * 6 * MathF.PI) * m_reach * (1 - share);
            shaken.LocalPosition = new Vector3(swing, 0, 0);
            yield return Wait.Frame;
            if (m_stone.animating)
                break;
        }
        if (!m_stone.animating)
            shaken.LocalPosition = Vector3.Zero;
        m_jolt = null;
    }
}
