namespace Sorvel.Content;

/// <summary>
/// Once the coming stage is there under the loading screen's icon and name, they rise to the top of the screen and
/// shrink, the icon coming down beside the name, so that while they linger over a level they keep to one low line at
/// the screen's top edge, and the first room, in the middle of the picture, is in the clear.
/// </summary>
public sealed class LoadingTitleRise : FlowBehaviour
{
    /// <summary>
    /// Where the title's middle ends, from the middle of the screen canvas's top edge, in the canvas's units: tied to
    /// that edge, it keeps to it at any shape of screen.
    /// </summary>
    public Vector2 m_end;

    /// <summary>Its size at the top, against its size in the middle.</summary>
    public float m_scale = 1;

    public float m_seconds = 0.6f;

    /// <summary>What moves within the title as it rises, the icon, and by how much, in the title's own units.</summary>
    public AnchoredRect? m_beside;

    public Vector2 m_besideShift;

    private Vector2 m_besideFrom;

    private bool m_rising;

    protected override void OnActivated()
    {
        base.OnActivated();
        Scenes.SceneUnloaded += HandleSceneUnloaded;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Scenes.SceneUnloaded -= HandleSceneUnloaded;
    }

    /// <summary>The loading scene itself goes as the stage comes, though the title outlives it.</summary>
    private void HandleSceneUnloaded(Scene scene)
    {
        if (m_rising)
            return;
        m_rising = true;
        StartRoutine(Rise());
    }

    private IEnumerable<Wait> Rise()
    {
        var title = SceneObject.Require<AnchoredRect>();
        var top = SceneObject.Parent?.Get<AnchoredRect>()?.Bounds.Max.Y ?? 0;
        var from = title.AnchoredPosition - new Vector2(0, top);
        title.Anchors = Anchors.Top;
        title.AnchoredPosition = from;
        if (m_beside is not null)
            m_besideFrom = m_beside.AnchoredPosition;
        for (var elapsed = 0f; elapsed < m_seconds; elapsed += Time.Delta)
        {
            Place(title, from, Maths.SmoothStep(0, 1, elapsed / m_seconds));
            yield return Wait.Frame;
        }
        Place(title, from, 1);
    }

    private void Place(AnchoredRect title, Vector2 from, float share)
    {
        title.AnchoredPosition = Vector2.Lerp(from, m_end, share);
        Transform.LocalScale = new Vector3(1 + (m_scale - 1) * share);
        if (m_beside is not null)
            m_beside.AnchoredPosition = m_besideFrom + m_besideShift * share;
    }
}
