using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A RorevEater's den as a level and a walkthrough need it.</summary>
/// <param name="Point">Makes the eater from <paramref name="Template"/> and is its home; it saves whether it has one.</param>
/// <param name="Reach">How near Verir and a Varuva must both come to wake it.</param>
public sealed record Eater(RorevEaterSpawnPoint Point, SceneObject Template, float Reach)
{
    /// <summary>Its den, where it sleeps and swims back to.</summary>
    public Vector2 Den => Point.Transform.Position.XY;

    /// <summary>The eater that the den made, once the level has started.</summary>
    public RorevEater? Creature => Point.eater?.Get<RorevEater>();

    public RorevEater.State State => Creature?.m_state.value ?? RorevEater.State.None;
}
