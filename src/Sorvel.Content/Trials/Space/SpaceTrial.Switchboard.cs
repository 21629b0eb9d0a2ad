using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A developer's switchboard in the dock, by its south-west membrane: a square plate. While Verir stands on it, the
/// switchboard opens a window in the membrane there, and the stones that shut the window go out a few at a time; when he
/// steps off, the window closes and the stones come back, again a few at a time.
/// </summary>
public sealed partial class SpaceTrial
{
    /// <summary>The window's arc of the dock's membrane, in degrees clockwise from the top.</summary>
    public static readonly BubbleCortex Window = new(215, 235);

    public const float SwitchPlateSize = 1.6f;

    private const string SwitchboardId = "switchboard";
    private const float ShutterStone = 0.55f;

    private static readonly Artwork SwitchSocket = new(
        SwitchPlateSize + 0.4f,
        canvas =>
        {
            var edge = Outline.Box(Rect.Around(default, new Vector2(SwitchPlateSize)), 0.2f);
            canvas.Fill(edge, Brush.Linear(new(0, 1), new(0, -1), Palette.Deep, Palette.Mid));
            canvas.Stroke(edge, Color.Lerp(Palette.Mid, Palette.Light, 0.5f), 0.05f);
        }
    )
    {
        Detail = 1.5f,
    };

    /// <summary>White, for the plate's light to colour.</summary>
    private static readonly Artwork SwitchRing = new(
        SwitchPlateSize + 0.2f,
        canvas =>
        {
            canvas.Stroke(
                Outline.Box(Rect.Around(default, new Vector2(SwitchPlateSize - 0.16f)), 0.15f),
                Color.White,
                0.07f
            );
            canvas.Dot(default, 0.16f, Color.White.WithAlpha(0.9f));
        }
    )
    {
        Detail = 2,
    };

    /// <summary>Where Verir stands to work the switchboard.</summary>
    public Vector2 SwitchPlate { get; private set; }

    public TestBubble Switchboard { get; private set; } = null!;

    /// <summary>The stones across the window, which the enabler puts out and back.</summary>
    public SceneObject Shutter { get; private set; } = null!;

    public IReadOnlyList<SceneObject> ShutterStones { get; private set; } = [];

    public BubbleEnabler ShutterSwitch { get; private set; } = null!;

    /// <summary>Whether the window is open in the dock's membrane now.</summary>
    public bool WindowIsOpen => Dock.Bubble.Gaps.Any(gap => gap.min <= Window.min && gap.max >= Window.max);

    private void AddSwitchboard()
    {
        var middle = (Window.min + Window.max) / 2f;
        SwitchPlate = Dock.At(middle, RoomRadius - 2.6f);
        var plate = Dock.Root.AddChild("Switchboard", (SwitchPlate - Dock.Centre).WithZ(0));
        var surface = plate.Add(
            new RectSurface
            {
                m_surfaceId = SwitchboardId,
                m_width = SwitchPlateSize,
                m_height = SwitchPlateSize,
            }
        );
        var observer = plate.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surface.m_surfaceId }
        );

        plate.Add(new SpriteRenderer { Sprite = SwitchSocket, SortingOrder = Rooms.PlateOrder });
        var light = plate.Add(new PlateLight { StaysLit = false });
        light.Glow = plate
            .AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SortingOrder = Rooms.PlateOrder + 1,
                    SharedMaterial = Blends.Additive,
                }
            );
        light.Ring = plate.Add(new SpriteRenderer { Sprite = SwitchRing, SortingOrder = Rooms.PlateOrder + 2 });

        Switchboard = plate.Add(new TestBubble { m_bubbleId = Dock.Id });
        Switchboard.m_bubbleCortex.items = [Window];

        // The stones sit just inside the window; the enabler that switches them stands beside them, not among them.
        Shutter = Dock.Root.AddChild("Shutter");
        ShutterStones =
        [
            .. new[] { Window.min + 2, middle, Window.max - 2 }.Select(
                (degrees, i) =>
                    Shutter.AddRock(Rooms.Heading(degrees) * (RoomRadius - 0.9f), ShutterStone, Palette, seed: 531 + i)
            ),
        ];
        ShutterSwitch = Dock
            .Root.AddChild("Shutter switch")
            .Add(new BubbleEnabler { m_bubbleRoot = Shutter, m_elementsPerFrame = 2 });

        observer.m_onSurfaceEnter.Fires(light.m_press, Switchboard.m_OpenCortex, ShutterSwitch.m_disable);
        observer.m_onSurfaceExit.Fires(light.m_release, Switchboard.m_CloseCortex, ShutterSwitch.m_enable);
    }
}
