using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class KelpLevel
{
    private static readonly GlobalName<int> PlayerStage = new("player/stage");

    /// <summary>How near the egg Verir comes before it asks for creation.</summary>
    private const float EggLesson = 5;

    /// <summary>How near the rocks' hold Verir comes before they ask for a press.</summary>
    private const float RocksLesson = 5.5f;

    /// <summary>About Verir, wider than his formation gathered and well within a wave's reach.</summary>
    private const float PressEar = 2.5f;

    /// <summary>Shown once Verir has conservation, until he has sung it.</summary>
    public TutorialPrompt ConservationPrompt { get; private set; } = null!;

    /// <summary>Stands over the egg while Verir is near it, until it has grown: this is what creation is for here.</summary>
    public TutorialPrompt EggPrompt { get; private set; } = null!;

    /// <summary>Shown in the duet, until the follower has sung there: a press makes it sing.</summary>
    public TutorialPrompt PressPrompt { get; private set; } = null!;

    /// <summary>Shown near the rocks of the stay, until they have taken a follower: its song is what they hear.</summary>
    public TutorialPrompt RocksPrompt { get; private set; } = null!;

    /// <summary>
    /// For a pad player in the duet, below the Varuva selected: press it when the door waits for its note, play
    /// creation when the door waits for that. Put away once the door is open.
    /// </summary>
    public GamepadNoteHints DuetHints { get; private set; } = null!;

    /// <summary>Whether the follower has sung for Verir, after which the press prompt shows no more.</summary>
    public bool PressLearnt => !pressLesson.Enabled;

    /// <summary>Whether the rocks have taken a follower, after which their prompt shows no more.</summary>
    public bool RocksLearnt => !rocksLesson.Enabled;

    private SurfaceObserver pressLesson = null!;
    private SurfaceObserver rocksLesson = null!;

    /// <summary>The prompts that teach the second note and the follower's song, for whatever the player plays with.</summary>
    private partial void AddPrompts()
    {
        var root = scene.Add("Prompts");
        ConservationPrompt = scene.AddPrompt(Prompt.Conservation, Palette, follow: Verir.Transform);
        // The stage rather than the gift's end, so that a level restored with the gift given but the note unsung
        // asks again.
        var given = root.AddChild("Conservation given").Add(new StageGate { m_atLeast = 2 });
        given.m_stage.Reads(PlayerStage);
        given.m_onReached.Fires(ConservationPrompt.Show);
        Verir.Notes.m_onConservationNoteActivated.Fires(ConservationPrompt.Hide);

        AddEggPrompt(root);
        AddPressPrompt(root);
        AddRocksPrompt(root);
        AddDuetHints(root);
    }

    /// <summary>
    /// The hints run while Verir is in the duet with its door shut. They go on after the press has been learnt: that is
    /// when he comes to the door, whose tune asks for creation and then the leaf.
    /// </summary>
    private void AddDuetHints(SceneObject root)
    {
        DuetHints = scene.AddGamepadNoteHints(Verir, DuetDoor.Judge, [Leaf, DuetSecret], Palette);
        var inside = Zone(root, "In the duet, for the pad", Duet.Centre, Duet.Radius);
        var running = inside.SceneObject.Add(new HintsWhileShut { m_door = DuetDoor.Door });
        inside.m_onSurfaceEnter.Fires(running.m_enter);
        inside.m_onSurfaceExit.Fires(running.m_exit);
        running.m_onStart.Fires(DuetHints.Start);
        running.m_onStop.Fires(DuetHints.Stop);
    }

    private void AddEggPrompt(SceneObject root)
    {
        var egg = Leaf.Transform.Position.XY;
        // Clear of the egg's ring, so that the card hides none of the notes that it waits for.
        var above = MelodyVisuals.Rorev.Radius + 1.5f;
        EggPrompt = scene.AddPrompt(Prompt.Creation, Palette, at: egg + new Vector2(0, above));
        var near = Zone(root, "Near the egg", egg, EggLesson);
        near.m_onSurfaceEnter.Fires(EggPrompt.Show);
        near.m_onSurfaceExit.Fires(EggPrompt.Hide);
        var done = root.AddChild("Egg grown").Add(new EnableDisableComponents { m_components = [near] });
        LeafGrown.Fires(EggPrompt.Hide, done.m_disable);
    }

    /// <summary>
    /// An ear that goes with Verir listens for the leaf's note: wherever the follower first sings for him, the press
    /// has been learnt. It is small, so that the leaf's wave meets its rim near by, from inside or out.
    /// </summary>
    private void AddPressPrompt(SceneObject root)
    {
        PressPrompt = scene.AddPrompt(Prompt.Press, Palette, follow: Verir.Transform, delay: 0.8f);
        var inside = pressLesson = Zone(root, "In the duet", Duet.Centre, Duet.Radius);
        inside.m_onSurfaceEnter.Fires(PressPrompt.Show);
        inside.m_onSurfaceExit.Fires(PressPrompt.Hide);

        var ear = root.AddChild("Hears the leaf", Verir.Transform.Position).AddEar(PressEar);
        ear.SceneObject.Add(new FollowPosition { m_Destination = Verir.Transform, m_Follower = ear.Transform });
        var sung = ear.SceneObject.Add<SingleNoteTrigger>();
        sung.m_note.Is(Notes.Leaf);
        sung.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(sung.m_checkNote);
        var done = root.AddChild("Press learnt").Add(new EnableDisableComponents { m_components = [inside] });
        sung.m_onCorrectNote.Fires(PressPrompt.Hide, done.m_disable);
    }

    private void AddRocksPrompt(SceneObject root)
    {
        RocksPrompt = scene.AddPrompt(Prompt.Press, Palette, follow: Verir.Transform, delay: 0.5f);
        var near = rocksLesson = Zone(root, "Near the rocks", StayAttractor.Attraction.HoldsAt, RocksLesson);
        near.m_onSurfaceEnter.Fires(RocksPrompt.Show);
        near.m_onSurfaceExit.Fires(RocksPrompt.Hide);
        var done = root.AddChild("Rocks hold").Add(new EnableDisableComponents { m_components = [near] });
        StayAttractor.Attraction.Takes.Fires(RocksPrompt.Hide, done.m_disable);
    }

    /// <summary>A round place that tells when Verir comes into it and leaves it.</summary>
    private static SurfaceObserver Zone(SceneObject root, string name, Vector2 at, float radius)
    {
        var zone = root.AddChild(name, at.WithZ(0));
        var surface = zone.Add(new CircleSurface { m_radius = radius });
        surface.m_surfaceId.value = name;
        return zone.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = name });
    }
}
