namespace Sorvel.Game;

/// <summary>Keeps an effect on Verir, found by the name his object always has.</summary>
public sealed class sc_FollowVerir : Component
{
    private const string VerirName = "P_Verir";

    public SceneObject? m_Verir;

    /// <summary>The effect's renderer, kept for the designers; following needs none.</summary>
    public Renderer? m_Renderer;

    protected override void OnFirstTick() => m_Verir = Scenes.FindObject(VerirName);

    protected override void Tick()
    {
        if (m_Verir.Exists())
            Transform.Position = m_Verir.Transform.Position;
    }
}
