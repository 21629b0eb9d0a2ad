using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>
/// Kit tests that build their things in a hollow with its real Verir, and steer and sing him with a pad as a player
/// would.
/// </summary>
public abstract class HollowKitTest(string name) : GameTest(SorvelGame.Definition)
{
    private const int Pad = 1;

    private protected KitHollow hollow = null!;

    private protected void Load(float radius, Vector2 verirAt, Action<KitHollow> build)
    {
        Scenes.Load(
            KitScenes.Hollow(
                name,
                radius,
                verirAt,
                built =>
                {
                    hollow = built;
                    build(built);
                }
            )
        );
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(3);
    }

    protected Vector2 VerirAt => hollow.Verir.Transform.Position.XY;

    protected static void Steer(Vector2 direction)
    {
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, direction.X));
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftY, direction.Y));
    }

    /// <summary>Creation, conservation or destruction, by the pad's lane buttons.</summary>
    protected void Sing(Note note)
    {
        var button =
            note == Notes.Creation ? PadButton.South
            : note == Notes.Conservation ? PadButton.West
            : PadButton.East;
        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: true));
        Frames();
        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: false));
        Frames();
    }
}
