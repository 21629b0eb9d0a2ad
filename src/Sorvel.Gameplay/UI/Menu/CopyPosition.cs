namespace VUR;

/// <summary>
/// Pins a button or a label to a moving pivot: on each menu update the target takes this object's world position,
/// unless the layout has placed the target directly and switched the copy off.
/// </summary>
public sealed class CopyPosition : Component
{
    public Transform? m_Target;
    public bool m_AllowCopy = true;

    private MenuIntermediary? m_Intermediary;

    public void AllowCopyPosition(bool allow) => m_AllowCopy = allow;

    protected override void OnFirstTick()
    {
        m_Intermediary = Scenes.Find<MenuIntermediary>(includeInactive: true);
        if (m_Intermediary is not null)
            m_Intermediary.OnUpdateEvent += Copy;
    }

    protected override void OnRemoved()
    {
        if (m_Intermediary is not null)
            m_Intermediary.OnUpdateEvent -= Copy;
    }

    private void Copy(float deltaTime)
    {
        if (m_AllowCopy && m_Target is not null)
            m_Target.Position = Transform.Position;
    }
}
