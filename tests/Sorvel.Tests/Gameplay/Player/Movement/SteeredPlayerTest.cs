/*
 * Adds a player's input to the moving body, fed by a stick adapter and a pointer adapter, along
 * with the globals that point to the body. The constructor can use the body and chain because the
 * base constructor has already built them. Tests steer with Hold and Push and may add further
 * adapters.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The body in the player's hands: a stick and a pointer, a speed of 8 and a sprint of 12.</summary>
public abstract class SteeredPlayerTest : MovementTest
{
    protected SteeredPlayerTest()
    {
        Player = Chain(new PlayerMovementInput());
        Player.m_normal.Is(new MovementSettings { acceleration = 24 });
        Player.m_sprint.Is(new MovementSettings { acceleration = 24, maxSpeed = 12 });
        Stick = Adapter(new JoyStickInputAdapter());
        Adapter(new PointerInputAdapter()).m_playerTransform.Is(Body.Transform);

        Globals = Node(new VerirGlobals { m_variablesPrefix = "player" });
        Globals.transform.value = Body.Transform;
    }

    protected static IInputService InputService => Service<IInputService>();
    protected PlayerMovementInput Player { get; }
    protected JoyStickInputAdapter Stick { get; }
    protected VerirGlobals Globals { get; }

    /// <summary>
    /// The key stays down until the same key is sent with isDown false.
    /// </summary>
    protected static void Hold(Key key, bool isDown = true) => Input.Send(DeviceEvent.Key(key, isDown));

    protected static void Push(Vector2 axis, InputSource source = InputSource.UI) =>
        InputService.SendMovementJoystickInput(source, axis);

    protected T Adapter<T>(T adapter)
        where T : InputAdapter
    {
        // Appends to the input's list, so adapters added by a test come after the stick and the
        // pointer.
        Player.m_inputAdapters.items = [.. Player.m_inputAdapters.items, adapter];
        return Node(adapter);
    }

    protected Transform Marker(Vector2 at)
    {
        var marker = Root.AddChild("Marker").Transform;
        marker.Position = at.WithZ(0);
        return marker;
    }
}
