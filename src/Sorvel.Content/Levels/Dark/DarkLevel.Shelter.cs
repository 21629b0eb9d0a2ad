using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The shelter looks out across a wide stretch of dark at the hunter's room, whose door faces its own way out. Out in
/// the dark Verir cannot swim, only drift; a mini bubble lets him steer, and keeps the dark off him. One shot holds the
/// whole crossing while he is in the shelter or out in the dark before the door.
/// From the entrance the player sees both of the room's ways out: the front one, straight across from the hunter's
/// door, through which a strong draught, as wide as the way, blows in from that door; and a side one, outside which the
/// mini bubble waits, where a gentler current sets off into the dark. The obvious try is the front way, straight for the
/// door: the draught is faster than he can swim or sprint, and blows him back in, bubble or none; a bubble blown back
/// bursts on the shelter's membrane as it is carried in, and a fresh one comes back where it waited. The insight: the
/// side current loops wide round the draught and comes in across the front of the hunter's door before it turns back
/// into the draught. Riding it in the bubble, he steers off it into the door, where the bubble bursts on the membrane
/// and leaves him inside. Without a bubble he could not steer off it: carried past the door, he is turned back into
/// the draught, and blown home. Nor does a bare sprint from the side way, aimed at the door, drift in: an eddy across the
/// door's whole front throws any drift back into the draught; only the bubble stills it, and it wakes again as the
/// bubble bursts. What the room asks for is the bubble, taken out by the side way: steered, it can cross the calm inside
/// the loop as well, and the loop is the current that carries it round to the door with no steering at all.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>From the shelter's rim to the hunter's, across the dark: far too wide to drift straight across against the draught.</summary>
    public const float ShelterSpace = 13;

    /// <summary>The draught's speed: faster than Verir sprints.</summary>
    public const float DraughtSpeed = 12.5f;

    /// <summary>How far in front of the hunter's door the draught begins: the calm that the loop crosses.</summary>
    public const float DoorCalm = 2.5f;

    /// <summary>
    /// The way across the dark from the shelter's front to the hunter's door: its centre is the door in the hunter's
    /// membrane, and it is cut into the shelter's at <see cref="ShelterFrontMouth"/>.
    /// </summary>
    public Gap ShelterFront => Hunter.Entrance!;

    /// <summary>The middle of the shelter's front way, in its membrane, through which the draught blows in.</summary>
    public Vector2 ShelterFrontMouth => ShelterFront.Centre - ShelterFront.Outward * ShelterSpace;

    /// <summary>The shelter's other way out, where the mini bubble waits and the loop sets off.</summary>
    public Gap ShelterSide { get; private set; } = null!;

    public MiniBubble ShelterBubble { get; private set; } = null!;

    /// <summary>Out of the hunter's door, back across the dark and into the shelter through its front way.</summary>
    public WindCurrent Draught { get; private set; } = null!;

    /// <summary>From the side way, wide round the draught, across the front of the hunter's door and back into the draught.</summary>
    public WindCurrent Loop { get; private set; } = null!;

    /// <summary>
    /// Right before the hunter's door, across its whole front, a gust that throws whoever drifts at the door back into
    /// the draught; it stills while the bubble holds him, so that he steers in from the loop.
    /// </summary>
    public WindCurrent DoorEddy { get; private set; } = null!;

    /// <summary>From the entrance to the hunter's door: the shelter, the dark, and the currents in it.</summary>
    public VirtualCamera ShelterShot { get; private set; } = null!;

    /// <summary>On the loop, just in front of the hunter's door, where a rider in the bubble steers off it.</summary>
    public Vector2 LoopAtDoor { get; private set; }

    private partial void AddShelter()
    {
        var door = Hunter.Entrance!;
        // Across the dark from the hunter's door: x back toward the shelter, y toward the side way's side.
        var back = -door.Outward;
        var side = new Vector2(door.Outward.Y, -door.Outward.X);
        Vector2 Out(float x, float y) => door.Centre + x * back + y * side;

        ShelterSide = Shelter.AddOpening(at: 140);
        var sideOut = ShelterSide.Outward;

        Draught = scene.AddWind(
            "Draught",
            [Out(DoorCalm, 0), Out(ShelterSpace + 0.5f, 0)],
            Verir,
            width: Rooms.DoorWidth,
            speed: DraughtSpeed,
            acceleration: 40
        );

        LoopAtDoor = Out(1.4f, 0.3f);
        Loop = scene.AddWind(
            "Loop",
            [
                ShelterSide.Centre + sideOut,
                ShelterSide.Centre + sideOut * 4.5f,
                Out(8, 9),
                Out(3.5f, 6.5f),
                Out(1.4f, 3),
                LoopAtDoor,
                Out(2.2f, -2.6f),
                Out(4.5f, -1.6f),
                Out(7, -0.5f),
            ],
            Verir,
            speed: 5
        );

        ShelterBubble = scene.AddManualMiniBubble(
            "Shelter bubble",
            ShelterSide.Centre + sideOut * 2.2f,
            Verir,
            Palette,
            comesBackAfter: 1.5f
        );
        // While he is in the shelter or out in the dark before the door, one shot holds the whole of the crossing: the
        // draught, the loop and the bubble, and the door that they lead to.
        var (near, far) = (Shelter.Centre + back * Shelter.Radius, door.Centre);
        var across = Vector2.Distance(near, far);
        // Framed a little into the hunter's room, so that its door stands clear of the edge of the picture.
        var (frame, inside) = (across + 8, 4);
        ShelterShot = Shelter.AddAreaCamera(
            "crossing",
            (near + far) / 2 - back * inside + side * 2.5f,
            size: frame * 9 / 16,
            Rect.Around((near + far) / 2, new Vector2(across, 2 * Shelter.Radius + 4))
        );

        // Whatever line a bare drift takes from the shelter, it reaches the door with no way to turn, so the eddy meets it
        // there and throws it back; the bubble stills it, and then only the loop blows before the door.
        DoorEddy = scene.AddWind(
            "Door eddy",
            [Out(0.4f, 0), Out(DoorCalm + 1, 0)],
            Verir,
            width: 10,
            speed: DraughtSpeed,
            acceleration: 40
        );
        var eddy = DoorEddy.Root;
        Component[] gusting = [.. eddy.GetAllInChildren<Component>(includeInactive: true)];
        var stilling = Shelter.Root.AddChild("Eddy stills").Add(new EnableDisableComponents { m_components = gusting });
        ShelterBubble.Entered.Fires(stilling.m_disable);
        ShelterBubble.Died.Fires(stilling.m_enable);
        // It wakes again as the bubble bursts, wherever: at the hunter's door he is just through the door by then, inside,
        // beyond the eddy's reach. And once he is back in the shelter.
        const string Home = "eddy wakes";
        var home = stilling.SceneObject.AddChild("Home", (Shelter.Centre - stilling.Transform.Position.XY).WithZ(0));
        home.Add(new CircleSurface { m_radius = Shelter.Radius - 1 }).m_surfaceId.value = Shelter.SaveId(Home);
        home.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = Shelter.SaveId(Home) })
            .m_onSurfaceEnter.Fires(stilling.m_enable);
        Verir.Death.m_onRespawn.Fires(stilling.m_enable);
        stilling
            .SceneObject.Add(new GameMessageListener { m_messageId = GameMessageId.GameRestored })
            .m_onMessageReceived.Fires(stilling.m_enable);

        // In the bubble, the bubble takes the wind: he is carried, but his body keeps to his steering.
        var feeling = Verir.WindFeeling();
        ShelterBubble.Entered.Fires(feeling.m_disableWind);
        ShelterBubble.Died.Fires(feeling.m_enableWind);
    }
}
