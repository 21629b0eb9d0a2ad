using Sorvel.Game.Save;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Doors that stand across a way and bar it until they open: <c>room.AddMelodyDoor(gap, melody, "north door")</c>,
/// <c>room.AddNoteDoor(gap, Notes.Conservation, "gate")</c>, <c>room.AddRegularDoor(gap, plate.Observer.m_onSurfaceEnter,
/// "back door")</c>. Two gold pods hold the ends of a braid of light; the notes that a door waits for stand on its
/// nodes on the side that it is met from, the first to the left. A melody or note door hears with an ear and judges
/// with a trigger of its own, whose verdicts the door only shows; once open it stays open until the level starts
/// over. Each door keeps whether it is open in the level's save, under the room's save id.
/// </summary>
public static class Doors
{
    /// <summary>The length of each pod at an end of the door, beyond the way itself.</summary>
    public const float FrameSize = 0.9f;

    /// <summary>How far in front of the door its notes stand.</summary>
    public const float Separation = 1.5f;

    /// <summary>Seconds from the last note to the door's opening, so that the note's own answer is seen first.</summary>
    public const float MelodyDelay = 0.7f;

    public const float NoteDelay = 0.5f;

    /// <summary>How far from its middle a door hears a note.</summary>
    public const float EarRadius = 1.2f;

    private const int Order = DoorArt.SortingOrder;

    /// <summary>Over the membranes, which cross where the pods stand.</summary>
    private const int PodOrder = Order + 5;
    private const float TimerRadius = 0.66f;

    /// <summary>Across a way; the notes face the room that the way leads out of.</summary>
    /// <param name="takesCorrectNotes">
    /// Otherwise the trigger's correct notes are left for a door effect to pass on, so that they count once.
    /// </param>
    public static MelodyDoor AddMelodyDoor(
        this Room room,
        Gap across,
        Melody melody,
        string id,
        bool takesCorrectNotes = true
    ) => room.AddMelodyDoor(across.Centre, across.Degrees, across.Width, melody, id, takesCorrectNotes);

    /// <param name="at">The door's middle, in the world.</param>
    /// <param name="facing">The way through it, from the side that it is met from, in degrees clockwise from up.</param>
    /// <param name="width">Of the way that it bars, between its two pods.</param>
    /// <param name="melody">Its first pattern is shown: one to three notes, each with the time that the melody gives it.</param>
    /// <param name="takesCorrectNotes">
    /// Otherwise the trigger's correct notes are left for a door effect to pass on, so that they count once.
    /// </param>
    public static MelodyDoor AddMelodyDoor(
        this Room room,
        Vector2 at,
        float facing,
        float width,
        Melody melody,
        string id,
        bool takesCorrectNotes = true
    )
    {
        var notes = melody.patterns[0].notes;
        var frame = new Frame(room, $"Melody door {id}", at, facing, width);
        var door = frame.Root.Add(new MelodyObjectVisual_MelodyDoor { m_MelodyStartActive = true });
        frame.Dress(door, room.SaveId(id), nodes: notes.Count, MelodyDelay);
        door.m_MelodyForDoor.Is(melody);
        var material = DoorArt.ConnectionMaterial();
        door.m_Notes = [.. notes.Select((_, i) => AddIcon(frame.Root, $"Icon {i}"))];
        door.m_DoorConnections = [.. notes.Select((_, i) => AddConnection(frame.Root, $"Connection {i}", material))];

        var (ear, judge) = frame.Listen<MelodyTrigger>();
        judge.m_melody.Is(melody);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNote);
        if (takesCorrectNotes)
            judge.m_onCorrectNote.Fires(door.m_OnDoorMelodyCorrect);
        judge.m_onWrongNote.Fires(door.m_OnDoorMelodyWrong);
        // A note too late is shown as a wrong one, whichever way the melody starts over.
        judge.m_onTimeout.Fires(door.m_OnDoorMelodyReset);
        judge.m_onPatternTimeout.Fires(door.m_OnDoorMelodyReset);
        judge.m_onComplete.Fires(door.m_DoorOpen);
        door.m_NormalizedNoteTime.Reads(judge.m_timeoutElapsedTimeNormalized);
        door.m_WrongNoteResetTime.Reads(MelodyVisuals.WrongNoteCooldown);
        // The door announces that it is closed at set-up and on every reset: the melody then starts afresh too.
        door.m_AudioDoorClosed.Fires(judge.m_reset);
        // The save keeps only whether the door is open, so a melody half sung before a respawn starts over after it.
        var restores = frame.Root.Add(new SaveListener());
        restores.m_onRestorComplete.Fires(judge.m_reset, door.m_ActivateDoorMelody);

        AddVerdictSounds(
            frame.Root,
            door,
            [judge.m_onCorrectNote],
            [judge.m_onWrongNote, judge.m_onTimeout, judge.m_onPatternTimeout]
        );
        return new MelodyDoor(frame.Root, door, ear, judge, frame.Placement, restores);
    }

    public static NoteDoor AddNoteDoor(this Room room, Gap across, Note note, string id) =>
        room.AddNoteDoor(across.Centre, across.Degrees, across.Width, note, id);

    /// <inheritdoc cref="AddMelodyDoor(Room, Vector2, float, float, Melody, string, bool)"/>
    public static NoteDoor AddNoteDoor(this Room room, Vector2 at, float facing, float width, Note note, string id)
    {
        var frame = new Frame(room, $"Note door {id}", at, facing, width);
        var door = frame.Root.Add(new MelodyObjectVisual_NoteDoor { m_NoteStartActive = true });
        frame.Dress(door, room.SaveId(id), nodes: 3, NoteDelay);
        door.m_NoteForDoor.Is(note);
        door.m_Note = AddIcon(frame.Root, "Icon");
        door.m_DoorConnection = AddConnection(frame.Root, "Connection", DoorArt.ConnectionMaterial());

        var (ear, judge) = frame.Listen<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);
        judge.m_onCorrectNote.Fires(door.m_OnDoorNoteCorrect, door.m_DoorOpen);
        judge.m_onWrongNote.Fires(door.m_OnDoorNoteWrong);
        door.m_WrongNoteResetTime.Reads(MelodyVisuals.WrongNoteCooldown);

        AddVerdictSounds(frame.Root, door, [judge.m_onCorrectNote], [judge.m_onWrongNote]);
        return new NoteDoor(frame.Root, door, ear, judge, frame.Placement);
    }

    /// <summary>
    /// Passes the verdicts on the notes sung before a door on only while it is closed. Its trigger goes on judging
    /// them, but an open door has nothing left to ask for.
    /// </summary>
    internal static OutputEvent WhileClosed(
        SceneObject root,
        string name,
        MelodyObjectVisual_DoorBase door,
        params OutputEvent[] verdicts
    )
    {
        var relay = root.AddChild($"{name} while closed").Add(new WhileDoorClosed { Door = door });
        foreach (var verdict in verdicts)
            verdict.Fires(relay.m_heard);
        return relay.m_passed;
    }

    /// <summary>A soft tick for a note taken and a choked pluck for one refused, while the door is closed.</summary>
    private static void AddVerdictSounds(
        SceneObject root,
        MelodyObjectVisual_DoorBase door,
        OutputEvent[] taken,
        OutputEvent[] refused
    )
    {
        root.AddSound("Taken sound", RingSounds.Taken, WhileClosed(root, "Taken", door, taken));
        root.AddSound("Refused sound", RingSounds.Refused, WhileClosed(root, "Refused", door, refused));
    }

    /// <param name="opensWith">What opens it, such as a plate's arrival or a melody's completion.</param>
    public static RegularDoor AddRegularDoor(this Room room, Gap across, OutputEvent opensWith, string id) =>
        room.AddRegularDoor(across.Centre, across.Degrees, across.Width, opensWith, id);

    /// <inheritdoc cref="AddMelodyDoor(Room, Vector2, float, float, Melody, string, bool)"/>
    /// <param name="opensWith">What opens it, such as a plate's arrival or a melody's completion.</param>
    public static RegularDoor AddRegularDoor(
        this Room room,
        Vector2 at,
        float facing,
        float width,
        OutputEvent opensWith,
        string id
    )
    {
        var frame = new Frame(room, $"Door {id}", at, facing, width);
        var door = frame.Root.Add(new MelodyObjectVisual_RegularDoor());
        frame.Dress(door, room.SaveId(id), nodes: 5, delay: 0.3f);
        opensWith.Fires(door.m_DoorOpen);
        return new RegularDoor(frame.Root, door, frame.Placement);
    }

    /// <summary>Where a door stands, and the points just before and behind it.</summary>
    public readonly record struct DoorPlacement(Vector2 Centre, Vector2 Through, float Width)
    {
        /// <summary>On the side that it is met from, where its notes stand, a little clear of them.</summary>
        public Vector2 NearSide => Centre - 3.2f * Through;

        public Vector2 FarSide => Centre + 2.2f * Through;
    }

    /// <summary>What every door has: its frame, aperture, nodes, colliders, particles, sounds and save id.</summary>
    private sealed class Frame
    {
        private readonly Room room;
        private readonly float aperture;

        public Frame(Room room, string name, Vector2 at, float facing, float width)
        {
            this.room = room;
            aperture = width;
            var through = Rooms.Heading(facing);
            // The door's x runs through the way and its y across it, to the left as it is met, so that its first
            // note stands on the left.
            Root = room.Root.AddChild(name, (at - room.Centre).WithZ(0));
            Root.Transform.LocalRotation = Quaternion.AboutZ(90 - facing);
            Placement = new DoorPlacement(at, through, width);
        }

        public SceneObject Root { get; }
        public DoorPlacement Placement { get; }

        private float Total => aperture + 2 * FrameSize;

        public void Dress(MelodyObjectVisual_DoorBase door, string saveId, int nodes, float delay)
        {
            var palette = room.Palette;
            var level = Math.Max(0, Palette.Levels.ToList().IndexOf(palette));
            door.m_id = saveId;
            door.m_TotalDoorSize = Total;
            door.m_DoorFrameSize = FrameSize;
            door.m_NumberOfNodes = nodes;
            door.m_NoteSeparation = -Separation;
            door.m_DoorColliderWidth = 0.6f;
            door.m_StartOpen = false;
            door.m_DelayToOpen = delay;
            door.m_ShowAllVisuals = true;
            door.m_PrimaryDoor = true;
            door.m_PropIlluminationData = DoorArt.NodeLook(palette, (byte)level);
            door.m_BackLineColor = palette.Glow.Toward(Hues.Moon, 0.45f).WithAlpha(0.9f);
            door.m_CenterLineColor = Hues.Rim.Toward(Hues.Pearl, 0.5f);
            door.m_ParticleColor_Door = palette.Glow.Toward(Hues.Pearl, 0.3f).WithAlpha(0.8f);
            door.m_ParticleColor_Nodes = Hues.WarmStar;

            var barrier = Root.AddChild("Barrier").On(GameLayers.VerirOnly);
            door.m_DoorCollider = barrier.Add(new BoxCollider());

            var strip = Root.AddChild("Aperture");
            door.m_ApertureTransform = strip.Transform;
            door.m_ApertureRenderer = strip.Add(
                new MeshRenderer
                {
                    SharedMesh = DoorArt.Strip(DoorArt.ApertureWidth),
                    SharedMaterial = DoorArt.ApertureMaterial(),
                    SortingOrder = Order,
                }
            );
            Tint(door.m_ApertureRenderer, door.m_ApertureColor);

            var frameMaterial = DoorArt.FrameMaterial(palette);
            var pod = DoorArt.Pod(FrameSize, palette);
            var ends = new[] { ("Upper", 1), ("Lower", -1) };
            door.m_AnchorTransforms = new Transform[2];
            door.m_AnchorRenderers = new MeshRenderer[2];
            door.m_AnchorColliders = new BoxCollider[2];
            door.m_AnchorColliderTransforms = new Transform[2];
            door.m_ClosedDoorParticles = new ParticleSystem[2];
            door.m_ClosedDoorParticlesTransforms = new Transform[2];
            door.m_AudioSourceAnchors = new Transform[2];
            for (var end = 0; end < 2; end++)
            {
                var (side, sign) = ends[end];
                var anchor = Root.AddChild($"{side} frame");
                door.m_AnchorTransforms[end] = anchor.Transform;
                door.m_AnchorRenderers[end] = anchor.Add(
                    new MeshRenderer
                    {
                        SharedMesh = DoorArt.Strip(1.1f),
                        SharedMaterial = frameMaterial,
                        SortingOrder = Order + 1,
                    }
                );
                Tint(door.m_AnchorRenderers[end], door.m_AnchorColor);

                // The pod is drawn at its own size, so it stands beside the frame's scaled glow and not in it.
                var seat = sign * (aperture / 2 + FrameSize / 2);
                var art = Root.AddChild($"{side} pod", new Vector3(0, seat, 0)).AddSprite(pod, PodOrder);
                art.Transform.LocalRotation = Quaternion.AboutZ(sign > 0 ? 180 : 0);

                var stop = Root.AddChild($"{side} frame collider").On(GameLayers.VerirOnly);
                door.m_AnchorColliderTransforms[end] = stop.Transform;
                door.m_AnchorColliders[end] = stop.Add(new BoxCollider());

                var stream = DoorArt.AddStream(Root, $"{side} stream", aperture / 2);
                stream.Transform.LocalRotation = Quaternion.AboutZ(sign > 0 ? 180 : 0);
                door.m_ClosedDoorParticles[end] = stream;
                door.m_ClosedDoorParticlesTransforms[end] = stream.Transform;
                door.m_AudioSourceAnchors[end] = Root.AddChild($"{side} voice").Transform;
            }

            door.m_DoorNodeOriginal = NodeTemplate(palette, level);
            var voice = door.m_AudioSourceAnchors[0].SceneObject;
            voice.AddSound("Opens", DoorSounds.Opens, door.m_OnDoorOpened);
            voice.AddSound("Closes", DoorSounds.Closes, door.m_OnDoorClosed);
            var flash = DoorArt.AddOpeningFlash(Root, aperture, Hues.WarmStar.Toward(palette.Glow, 0.3f));
            var light = Root.AddChild("Opening light").Add(new CallPlayParticleFlow { m_Particles = flash });
            door.m_OnDoorOpened.Fires(light.m_Event);
            // Solved is solved: an open door hears nothing more until the level starts over.
            door.m_OnDoorOpened.Fires(door.m_KeepOpen);
        }

        /// <summary>
        /// An ear on the door's middle, with a trigger of the given kind beside it. It is small, so that the door
        /// hears the player who stands before it and not every note of the room behind.
        /// </summary>
        public (NoteListener Ear, T Judge) Listen<T>()
            where T : FlowBehaviour, new()
        {
            var place = Root.AddChild("Ear");
            var ear = place.AddEar(EarRadius);
            return (ear, place.Add<T>());
        }

        private SceneObject NodeTemplate(Palette palette, int level)
        {
            var node = Root.AddChild("Node");
            node.Active = false;
            var renderer = node.Add(
                new MeshRenderer
                {
                    SharedMesh = DoorArt.Bead,
                    SharedMaterial = Illumination.Material(),
                    SortingOrder = Order + 3,
                }
            );
            var lit = node.Add(
                new PropIllumination
                {
                    m_Renderer = renderer,
                    m_IlluminationID = new PropIlluminationID((byte)level, 0, 0, Order + 3),
                }
            );
            var halo = node.AddChild("Halo").AddSprite(DoorArt.NodeHalo(palette), Order + 2);
            halo.SharedMaterial = Blends.Additive;
            node.Add(
                new NodeGlow
                {
                    Node = renderer,
                    Glow = halo,
                    Strength = 0.9f,
                }
            );
            var collider = node.Add(new CircleCollider { Radius = DoorArt.NodeRadius, IsTrigger = true });
            var pop = DoorArt.AddPop(node, Hues.WarmStar);
            var revive = DoorArt.AddRevive(node, Hues.WarmStar);
            node.Add(
                new MelodyObjectVisual_DoorNodeBase
                {
                    m_PropIllumination = lit,
                    m_Renderer = renderer,
                    m_Collider = collider,
                    m_PopParticles = pop,
                    m_ReviveParticles = revive,
                    m_AllParticles = [.. node.GetAllInChildren<ParticleSystem>(includeInactive: true)],
                    m_Transform = node.Transform,
                    m_NotePivot = node.AddChild("Note pivot").Transform,
                    m_PositionInterpolationSmoothing = Curve.EaseInOut(),
                }
            );
            return node;
        }
    }

    private static MelodyObjectVisual_DoorConnection AddConnection(SceneObject door, string name, Material material)
    {
        var line = door.AddChild(name);
        // The line runs along its own y, which is turned onto the door's x, out toward the note.
        line.Transform.LocalRotation = Quaternion.AboutZ(-90);
        var renderer = line.Add(
            new MeshRenderer
            {
                SharedMesh = DoorArt.Strip(DoorArt.ConnectionWidth),
                SharedMaterial = material,
                SortingOrder = Order + 1,
            }
        );
        var connection = line.Add(
            new MelodyObjectVisual_DoorConnection { m_Transform = line.Transform, m_Renderer = renderer }
        );
        Tint(renderer, connection.m_ConnectionColor);
        return connection;
    }

    /// <summary>A note icon with a timer round it, whose lit share is the note's time left.</summary>
    private static MelodyPatternVisual_Note AddIcon(SceneObject door, string name)
    {
        var icon = door.AddChild(name);
        var timer = icon.AddChild("Timer")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = RingArt.Band(TimerRadius, 0.42f),
                    SharedMaterial = RingArt.Timer,
                    SortingOrder = RingArt.SortingOrder + 3,
                    Enabled = false,
                }
            );
        var fuse = icon.AddChild("Fuse");
        var spark = RingArt.AddSpark(fuse, 0.22f);
        spark.Transform.LocalPosition = new Vector3(TimerRadius, 0, 0);
        var note = NoteRings.Icon(icon, timer, fuse.Transform, spark);
        Tint(timer, note.m_NoteColor);
        return note;
    }

    private static void Tint(MeshRenderer renderer, OutputColor color) =>
        renderer
            .SceneObject.Add(new ChangeMeshColor { m_MeshFilter = renderer, updateFrequently = true })
            .m_InputColor.Reads(color);
}
