using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A mini bubble as a level needs it: its health, whether it holds Verir, and the ways to hurt it.</summary>
/// <param name="Root">What moves, and what is put away when it dies and brought back by a respawn.</param>
/// <param name="DoDamage">One hit point off, as a hazard's event or a level's edge fires it.</param>
/// <param name="Died">Fires as it bursts.</param>
/// <param name="Entered">Fires as it closes round Verir.</param>
public sealed record MiniBubble(
    SceneObject Root,
    AbstractMiniBubble Bubble,
    InputEvent DoDamage,
    OutputEvent Died,
    OutputEvent Entered
)
{
    public int Health => Bubble.m_healthPoints.value;
    public int MaxHealth => Bubble.m_maximumHealthPoints.value;

    /// <summary>Whether it shelters him now: one that has burst holds no one.</summary>
    public bool IsVerirInside => !IsDead && Bubble.m_isVerirInside.value;

    /// <summary>Dead, or put away after its death.</summary>
    public bool IsDead => Bubble.m_bubbleDied.value || !Root.IsActiveInHierarchy;

    public Vector2 Position => Root.Transform.Position.XY;
    public float Radius => Bubble.m_radius.value;

    /// <summary>Whether a point of the world lies within it.</summary>
    public bool Holds(Vector2 point) => Vector2.DistanceSquared(point, Position) <= Radius * Radius;
}
