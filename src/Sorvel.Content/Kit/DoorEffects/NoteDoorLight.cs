using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The light over a note door, as a level or a walkthrough sees it.</summary>
public sealed record NoteDoorLight(VFX_SingleNoteDoor_Bh Light)
{
    public bool LinesOut => Light.m_LastLinePrefab.SceneObject.Active;

    public float HoleYellow => Light.m_BlackHolePrefab.m_Renderer.Material.GetFloat("_YellowAmount");

    public float HoleShown => Light.m_BlackHolePrefab.m_Renderer.Material.GetFloat("_Transparency");
}
