using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A dark room south-east of the main one, behind a door that carries lines of light: they reach out to each note
/// that it asks for, and every note played leaves a bead of gold. Inside, a door of one note carries its light too,
/// and leads on to the far side of the room.
/// </summary>
public sealed partial class LocksTrial
{
    /// <summary>Seconds that the lit door waits for each next note.</summary>
    public const float LitDoorPatience = 4;

    public static readonly Note[] LitDoorTune = [Notes.Conservation, Notes.Creation, Notes.Destruction];
    public static readonly Note LitGateNote = Notes.Destruction;

    public Room LanternRoom { get; private set; } = null!;
    public MelodyDoor LitDoor { get; private set; } = null!;

    /// <summary>A faint thread through the lit door's notes, wherever they stand.</summary>
    public MidDoorLine LitDoorThread { get; private set; } = null!;
    public MelodyDoorLight LitDoorLight { get; private set; } = null!;
    public NoteDoor LitGate { get; private set; } = null!;
    public NoteDoorLight LitGateLight { get; private set; } = null!;

    private partial void AddDoorEffects()
    {
        LanternRoom = scene.AddRoom(
            "Lantern room",
            BubbleId.Bubble_4,
            Palette.Levels[3],
            8,
            beside: Room,
            at: 140,
            door: 5
        );
        LanternRoom.AddScenery(Grove.Levels[3], seed: 23);

        // A late note takes the door back to its first note, as a wrong one does.
        var melody = Melodies.Within(LitDoorPatience, LitDoorTune);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        LitDoor = Room.AddMelodyDoor(LanternRoom.Entrance!, melody, "lit door");
        // Its light is the double door's kind, which lights and answers as a single door's does.
        LitDoorLight = LitDoor.AddLightLines<VFX_DoubleMelodyDoor_Bh>();
        LitDoorThread = AddThread(LitDoor.Door);

        LitGate = LanternRoom.AddNoteDoor(LanternRoom.At(140, 1), facing: 140, width: 3.4f, LitGateNote, "lit gate");
        LitGateLight = LitGate.AddLightLines();
    }

    private static MidDoorLine AddThread(MelodyObjectVisual_MelodyDoor door)
    {
        var thread = door.m_Notes[0].Transform.Parent!.SceneObject.AddChild("Thread");
        var back = thread.AddGlowingLine([], DoorLightArt.AxisLight.WithAlpha(0.3f), core: 0.015f);
        back.SortingOrder = DoorLightArt.LineOrder - 1;
        var line = thread.Add(
            new MidDoorLine
            {
                m_BackLineRenderer = back,
                m_FrontLineRenderer = back,
                m_notes = door.m_Notes,
            }
        );
        thread.Add(new ThreadFollowsNotes { Line = line });
        return line;
    }

    /// <summary>Runs the thread through the notes again at every frame, as they slide.</summary>
    private sealed class ThreadFollowsNotes : Component
    {
        public MidDoorLine Line = null!;

        protected override void Tick() => Line.alignWithNotes();
    }
}
