namespace Sorvel.Game;

/// <summary>Keeps a star field centred on Verir, so that it never runs out however far he swims.</summary>
public sealed class SC_Stars : Component
{
    public SceneObject? m_Verir;

    protected override void OnFirstTick()
    {
        if (!m_Verir.Exists())
            m_Verir = Scenes.Find<VerirGlobals>()?.transform.value?.SceneObject;
    }

    protected override void Tick()
    {
        if (m_Verir.Exists())
            Transform.Position = m_Verir.Transform.Position;
    }
}
