namespace Sorvel.Game.Save;

/// <summary>
/// Saves a mini bubble's root: where it is, whether it is still there, and whether its membrane is closed. A saved mini
/// bubble is only put away when it dies, never destroyed, so that a restore or a respawn can bring it back.
/// </summary>
public sealed class MiniBubbleSave : TransformSave
{
    private AbstractMiniBubble? m_miniBubble;
    private CircleCollider? m_collider;
    private bool m_initialActiveState;
    private bool m_initialColliderState;

    /// <summary>Before the first tick there is nothing remembered, and the object keeps what it has.</summary>
    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        if (m_miniBubble is null)
            return;
        BringBack(m_initialActiveState);
        m_collider?.Enabled = m_initialColliderState;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_miniBubble = SceneObject.GetInChildren<AbstractMiniBubble>(includeInactive: true);
        m_collider = SceneObject.Get<CircleCollider>();
        m_initialActiveState = SceneObject.Active;
        m_initialColliderState = m_collider?.Enabled ?? false;
        m_miniBubble?.deactivateOnDeath = true;
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        base.OnSerialize(writer);
        // One that has burst is as good as gone, though it is put away only a moment later.
        writer.Write(SceneObject.Active && m_miniBubble?.m_bubbleDied.value != true);
        writer.Write(m_collider?.Enabled ?? false);
    }

    protected override void OnDeserialize(BinaryReader reader)
    {
        base.OnDeserialize(reader);
        BringBack(reader.ReadBoolean());
        var colliderEnabled = reader.ReadBoolean();
        m_collider?.Enabled = colliderEnabled;
    }

    /// <summary>
    /// One that is to be there starts afresh, even if it never went away: otherwise one that held Verir as he died would
    /// still hold him, glide after him to where he comes back, and take his next way in for his first.
    /// </summary>
    private void BringBack(bool active)
    {
        if (active && SceneObject.Active)
            SceneObject.Active = false;
        SceneObject.Active = active;
    }
}
