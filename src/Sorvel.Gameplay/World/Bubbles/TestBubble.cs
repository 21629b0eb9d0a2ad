/*
 * Turns input events into calls on the bubble and pool services. The first tick sets up a pool for
 * each of the two prefabs, and the create events later take their instances from these pools. The
 * fields are read when an event arrives, so a radius, range or position changed between two events
 * counts from the next one.
 */
namespace Sorvel.Game;

/// <summary>A developer's switchboard for trying out a room and the two kinds of mini bubble.</summary>
public sealed class TestBubble : FlowBehaviour
{
    public BubbleId m_bubbleId;

    /// <summary>Only the first range is used.</summary>
    public AbstractBubble.BubbleCortexList m_bubbleCortex = new();
    public float m_radius;
    public SceneObject? m_miniBubbleAutomaticPrefab;
    public SceneObject? m_miniBubbleManualPrefab;
    public Vector2 m_MiniBubblePosition;
    public readonly InputEvent m_OpenCortex = new();
    public readonly InputEvent m_CloseCortex = new();
    public readonly InputEvent m_UpdateRadius = new();
    public readonly InputEvent m_CreateMiniBubbleAutomatic = new();
    public readonly InputEvent m_CreateMiniBubbleManual = new();

    [Injectable]
    private IBubbleService m_bubbleService = null!;

    [Injectable]
    private IPoolService m_poolService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            // An empty list fails the pattern, so the event matches no case and nothing happens.
            // With the ranges (1, 2) and (3, 4), 1 and 2 are passed on. Closing follows the same
            // rule.
            case nameof(m_OpenCortex) when m_bubbleCortex.items is [var range, ..]:
                m_bubbleService.OpenCortex(m_bubbleId, range.min, range.max);
                break;
            case nameof(m_CloseCortex) when m_bubbleCortex.items is [var range, ..]:
                m_bubbleService.CloseCortex(m_bubbleId, range.min, range.max);
                break;
            case nameof(m_UpdateRadius):
                m_bubbleService.UpdateRadius(m_bubbleId, m_radius);
                break;
            case nameof(m_CreateMiniBubbleAutomatic):
                Create(m_miniBubbleAutomaticPrefab);
                break;
            case nameof(m_CreateMiniBubbleManual):
                Create(m_miniBubbleManualPrefab);
                break;
        }
    }

    protected override void OnFirstTick()
    {
        m_poolService.SetupPool(m_miniBubbleAutomaticPrefab);
        m_poolService.SetupPool(m_miniBubbleManualPrefab);
    }

    /// <summary>
    /// The position is passed as it stands, not relative to this object: (2, 3) becomes (2, 3, 0),
    /// unrotated.
    /// </summary>
    private void Create(SceneObject? template) =>
        m_poolService.Get(template, new Vector3(m_MiniBubblePosition, 0), Quaternion.Identity);
}
