namespace Sorvel.Game;

/// <summary>
/// How far a Rorev has dissolved, given to all its renderers each frame, meshes or sprites; an animation or a binding
/// sets it.
/// </summary>
public sealed class RorevDissolveMgr : Component
{
    public float dissolveValue;
    public Renderer[] meshRenderer = [];

    private readonly PropertyId m_dissolveAmount = SorvelGlobalShader.ShaderIDs.DissolveAmount;
    private PropertyBlock[] m_blocks = [];

    public void SetDissolveValue(float value) => dissolveValue = value;

    /// <summary>Each renderer keeps the values it already had.</summary>
    protected override void OnFirstTick() => m_blocks = [.. meshRenderer.Select(renderer => renderer.Properties)];

    protected override void Tick()
    {
        for (var i = 0; i < m_blocks.Length; i++)
        {
            m_blocks[i].Set(m_dissolveAmount, dissolveValue);
            if (meshRenderer[i].Exists())
                meshRenderer[i].Properties = m_blocks[i];
        }
    }
}
