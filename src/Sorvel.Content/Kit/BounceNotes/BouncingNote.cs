namespace Sorvel.Content;

/// <summary>A note that flies round a room, what feels it meet things, and what tells of each meeting.</summary>
/// <param name="Mover">The component that moves it: a <see cref="Game.Bounce"/>, <see cref="Game.BounceNote"/> or <see cref="Game.BounceNoteMovement"/>.</param>
/// <param name="MetVerir">Fires each time Verir meets it.</param>
/// <param name="Look">How it answers its meetings, and whether Verir has caught it.</param>
public sealed record BouncingNote(
    SceneObject Root,
    RigidBody Body,
    Component Mover,
    CollisionDetector Detector,
    OutputEvent MetVerir,
    BounceNoteLook Look
)
{
    public Animator Animator => Root.Require<Animator>();

    public Vector2 Position => Root.Transform.Position.XY;
}
