using DRAVO.Language;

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

    /// <summary>What moves within the title as it rises, the icon, to stand before the name.</summary>
    public AnchoredRect? m_beside;

    /// <summary>The name, whose set width places the icon: short and long names alike read as one line.</summary>
    public Label? m_name;

    /// <summary>How far the icon comes down to the name's line, in the title's own units.</summary>
    public float m_besideDrop;

    /// <summary>Half the icon's disc, and the room between its edge and the name, in the title's own units.</summary>
    public float m_besideRadius;

    public float m_besideGap;

    private Vector2 m_besideFrom;

    private Vector2 m_besideTo;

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
        var end = m_end;
        if (m_beside is not null)
        {
            m_besideFrom = m_beside.AnchoredPosition;
            m_besideTo = m_besideFrom - new Vector2(0, m_besideDrop);
            if (m_name?.Block is { } block)
            {
                // The icon stands a steady gap before the name's first letter, on the right in a language written
                // from right to left, and the line they make together is centred on the screen.
                var side = LanguageSystem.Instance.FontAsset?.IsRightToLeft == true ? 1 : -1;
                var nameAt = m_name.SceneObject.Require<AnchoredRect>().AnchoredPosition.X;
                var (first, last) = side < 0 ? (block.Ink.Min.X, block.Ink.Max.X) : (block.Ink.Max.X, block.Ink.Min.X);
                m_besideTo.X = nameAt + first + side * (m_besideGap + m_besideRadius);
                var middle = (m_besideTo.X + side * m_besideRadius + nameAt + last) / 2;
                end.X -= middle * m_scale;
            }
        }
        for (var elapsed = 0f; elapsed < m_seconds; elapsed += Time.Delta)
        {
            Place(title, from, end, Maths.SmoothStep(0, 1, elapsed / m_seconds));
            yield return Wait.Frame;
        }
        Place(title, from, end, 1);
    }

    private void Place(AnchoredRect title, Vector2 from, Vector2 end, float share)
    {
        title.AnchoredPosition = Vector2.Lerp(from, end, share);
        Transform.LocalScale = new Vector3(1 + (m_scale - 1) * share);
        if (m_beside is not null)
            m_beside.AnchoredPosition = Vector2.Lerp(m_besideFrom, m_besideTo, share);
    }
}
