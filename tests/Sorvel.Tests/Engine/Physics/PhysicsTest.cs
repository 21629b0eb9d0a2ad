namespace Sorvel.Tests;

/// <summary>A game with three layers, where fish meet rocks and ghosts meet neither.</summary>
public abstract class PhysicsTest() : GameTest(Definition)
{
    protected const int Fish = 1;
    protected const int Rock = 2;
    protected const int Ghost = 3;
    protected const int Everything = LayerTable.Everything;

    private static readonly GameDefinition Definition = new()
    {
        Layers = new LayerTable(["Fish", "Rock", "Ghost"], [("Fish", "Rock")]),
    };

    protected static T Place<T>(string name, float x, float y, T collider)
        where T : Component => Scenes.Spawn(name, new Vector3(x, y, 0)).Add(collider);

    /// <summary>A dynamic circle of radius 0.5.</summary>
    protected static RigidBody Ball(string name, float x, float y, Vector2 velocity = default) =>
        Place(name, x, y, new CircleCollider()).SceneObject.Add(new RigidBody { Velocity = velocity });

    /// <summary>An upright box with no body, whose left face is at the given x.</summary>
    protected static BoxCollider Wall(float x) => Place("wall", x + 0.5f, 0, new BoxCollider { Size = new(1, 100) });

    protected static CircleCollider Zone(string name, float x, float radius = 1) =>
        Place(name, x, 0, new CircleCollider { Radius = radius, IsTrigger = true });

    protected static Vector2[] Ring(float radius) =>
        [.. Enumerable.Range(0, 361).Select(degree => Vectors.Direction(degree) * radius)];

    protected static Vector2 At(Component component) => component.Transform.Position.XY;

    protected void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(Clock.PhysicsStep);
    }

    /// <summary>Overwrites the velocity before every step, as a mover does.</summary>
    protected void Drive(RigidBody body, Vector2 velocity, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            body.Velocity = velocity;
            Steps();
        }
    }
}
