using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The light over a melody door, as a level or a walkthrough sees it.</summary>
public sealed record MelodyDoorLight(VFX_SingleMelodyDoor_Bh Light)
{
    /// <summary>The markers of the notes played so far.</summary>
    public int Markers => Light.m_IdleCorrectGOClones.Count(marker => marker.Exists());

    public int Collapses => Light.m_PositionForCollapsePS.Count;

    public bool LinesOut => Light.m_LastLinePrefab.SceneObject.Active;

    public float HoleYellow => Light.m_BlackHolePrefab.m_Renderer.Material.GetFloat("_YellowAmount");

    public float HoleShown => Light.m_BlackHolePrefab.m_Renderer.Material.GetFloat("_Transparency");
}
