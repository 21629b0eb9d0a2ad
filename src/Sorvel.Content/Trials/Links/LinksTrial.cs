using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A room with a shut gate and two flowers, each with a link of pale comets that leads to the gate. Opening a flower
/// is a step of the gate's puzzle and turns its link to the flower's colour; the second step opens the gate, and a
/// third link, hidden till then, shows where the way goes on. The second flower is out of hearing from the entrance.
/// </summary>
public sealed class LinksTrial
{
    public const string PuzzleName = "gate";
    private const float Radius = 9;

    private LinksTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        Room = scene.AddRoom("Gate room", BubbleId.Bubble_1, Palette.Levels[1], Radius);
        Room.AddScenery(Grove.Levels[1], seed: 7);
        Puzzle = scene.AddPuzzle(PuzzleName, steps: 2);

        Gate = scene.AddPortalGate(PuzzleName, Room.At(new Vector2(4.4f, 0.9f)));
        var gate = Gate.Transform.Position.XY;
        Near = scene.AddNoteLock(Room.At(new Vector2(-2.6f, 3.6f)), Notes.Creation);
        Far = scene.AddNoteLock(Room.At(new Vector2(2.6f, -4.6f)), Notes.Conservation);
        NearLink = LinkTo(scene, "near", Near, Notes.Creation, gate + new Vector2(-1.1f, 0.9f));
        FarLink = LinkTo(scene, "far", Far, Notes.Conservation, gate + new Vector2(-0.6f, -1.3f));

        Onward = scene.AddPuzzleLink(
            "onward",
            gate + new Vector2(1.3f, -0.5f),
            Room.At(110, Radius - 0.8f),
            Hues.Lamplight
        );
        (Onward.m_StartSolved, Onward.m_StartVisible) = (true, false);

        Events = Gate.SceneObject.AddPuzzleEvents(PuzzleName);
        Events.m_onPuzzleComplete.Fires(Gate.m_OpenPortal, Onward.m_OnSetVisible);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(Room.At(new Vector2(-6, -0.5f)), stage: 2, effects);
        scene.AddVerirCompany(Room.Palette);
        stage.Follow(Verir);
    }

    public static SceneDefinition Definition { get; } = new("trial-links", scene => new LinksTrial(scene));

    public Room Room { get; }
    public Puzzle Puzzle { get; }
    public PuzzleEvents Events { get; }
    public PortalVisualBehaviour Gate { get; }
    public NoteLock Near { get; }
    public NoteLock Far { get; }
    public MoveObjectThroughPath NearLink { get; }
    public MoveObjectThroughPath FarLink { get; }

    /// <summary>From the gate to where the way goes on; it shows once the gate is open.</summary>
    public MoveObjectThroughPath Onward { get; }

    public Verir Verir { get; }

    /// <summary>The flower's opening is a step of the gate's puzzle, and solves its link.</summary>
    private static MoveObjectThroughPath LinkTo(Scene scene, string name, NoteLock flower, Note note, Vector2 to)
    {
        var from = flower.Transform.Position.XY;
        var start = from + Vector2.Normalize(to - from) * (Locks.Radius + 0.35f);
        var link = scene.AddPuzzleLink(name, start, to, note.mainColor);
        flower.Ear.SceneObject.AddPuzzleStep(PuzzleName, flower.Opened);
        flower.Opened.Fires(link.m_OnPuzzleSolved);
        return link;
    }
}
