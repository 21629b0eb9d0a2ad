/*
 * Drives melody doors and note doors through their judges or ears, then reads the state of the
 * door and of its light after some time has run. Build and BuildGate each load a fresh scene with
 * one door, add its light lines while the scene is being built, and run three frames before
 * returning the pair. Most tests trigger the judge's outputs directly; where the judge has to
 * decide for itself, Sing goes through the ear. A saved open door is the single byte 1, both when
 * it is written and when it is restored. Movement takes time, so each wait belongs to the
 * assertion after it.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

/// <summary>The Kit's doors, plain and lit, built as a level builds them, away from the origin.</summary>
public sealed class DoorLightKitTests()
    : FlowTest(new GameDefinition { Layers = GameLayers.Table, Resources = [AudioServiceTemplate.Resource] })
{
    [Fact]
    public void ALitMelodyDoorCountsEachNoteOnceAndSavesAsItOpens()
    {
        var (door, light) = Build();
        var judge = door.Judge;
        judge.m_onCorrectNote.Trigger();
        Frames();
        Assert.Equal((1, 1), (door.Door.CurrentNoteIdx, light.Markers));
        // With one note counted, the note at index 1 has to lie one Doors.Separation along
        // negative x, within 0.01.
        Assert.Equal(-Doors.Separation, door.Door.Notes[1].Transform.LocalPosition.X, 0.01f);

        // Listening starts after the first note, so what is heard comes only from the rest of the
        // melody and the opening. StartsWith lets other messages follow, but the save request must
        // be the first.
        Listen(GameMessageId.RequestSave);
        judge.m_onCorrectNote.Trigger();
        judge.m_onCorrectNote.Trigger();
        judge.m_onComplete.Trigger();
        Seconds(1.2f);
        Assert.True(door.Door.DoorIsOpen);
        Assert.StartsWith("RequestSave", Heard());
        Assert.Equal((0, false), (light.Markers, light.LinesOut));
        Assert.True(light.HoleYellow > 0);
    }

    [Fact]
    public void TheSaveAskedForAsALitDoorOpensKeepsItOpen()
    {
        var (door, _) = Build();
        var records = new List<byte[]>();
        // The door is saved inside the listener, at the moment of the request, so the record holds
        // what a real save would catch then and not the state 1.2 seconds later.
        Service<IGlobalDataService>()
            .AddMessageListener(GameMessageId.RequestSave, new BusListener(_ => records.Add(Save(door.Door))));
        door.Judge.m_onComplete.Trigger();
        Seconds(1.2f);
        Assert.True(door.Door.DoorIsOpen);
        // One record of one byte: a second request would add another record and fail here, as
        // would a door that still saved itself as closed.
        Assert.Equal(
            [
                [1],
            ],
            records
        );
    }

    [Fact]
    public void ALitDoorThatStartsOverPartWayBringsItsNotesBack()
    {
        var (door, light) = Build();
        door.Judge.m_onCorrectNote.Trigger();
        door.Judge.m_onCorrectNote.Trigger();
        Frames();
        Assert.Equal((2, 2), (door.Door.CurrentNoteIdx, light.Markers));
        // As when the level comes back with nothing saved.
        door.Door.ResetToInitialState();
        Seconds(4);
        Assert.Equal((0, 0), (door.Door.CurrentNoteIdx, light.Markers));
        // One digit for each note's m_State, in order: the first note is at 0 and the two after it
        // at 1, as for a door that awaits its first note.
        Assert.Equal("011", string.Concat(door.Door.Notes.Select(icon => icon.m_State)));
        Assert.True(light.LinesOut);
        // A door that starts over untouched does not stir.
        var collapses = light.Collapses;
        // The count is copied before this second reset, because the first one may have raised it;
        // only a change made by the untouched door counts.
        door.Door.ResetToInitialState();
        Frames();
        Assert.Equal(collapses, light.Collapses);
    }

    [Fact]
    public void ARestoreStartsAMelodyHalfSungBeforeItOver()
    {
        var (door, light) = Build();
        Listen(door.Judge.m_onCorrectNote, door.Judge.m_onWrongNote, door.Judge.m_onComplete);
        // Sung through the ear, so the judge's own place in the melody moves on to two along with
        // the door's index.
        Sing(door, Notes.Creation, Notes.Conservation);
        Assert.Equal("m_onCorrectNote m_onCorrectNote", Heard());

        // A respawn brings back the level as saved, in which the door was closed as it is now.
        Service<IGameSaveService>().RestoreState(stage: 0);
        Seconds(2);
        Assert.Equal((0, 0), (door.Door.CurrentNoteIdx, light.Markers));
        Assert.Equal("011", string.Concat(door.Door.Notes.Select(icon => icon.m_State)));
        // Destruction is the melody's third note. A judge still two notes in would call it correct
        // and complete the melody, so a wrong note here shows that the judge started over along
        // with the door.
        Sing(door, Notes.Destruction);
        Assert.Equal("m_onWrongNote", Heard());
        Seconds(2);

        Sing(door, Notes.Creation, Notes.Conservation, Notes.Destruction);
        Assert.Equal("m_onCorrectNote m_onCorrectNote m_onCorrectNote m_onComplete", Heard());
        Seconds(1.2f);
        Assert.True(door.Door.DoorIsOpen);
    }

    [Fact]
    public void ALitDoorRestoredOpenPutsItsLightAway()
    {
        var (door, light) = Build();
        // One note is counted first, so that the restore has a marker to clear away; without it
        // the zero markers below would prove little.
        door.Judge.m_onCorrectNote.Trigger();
        Restore(door.Door, [1]);
        Seconds(3);
        Assert.True(door.Door.DoorIsOpen);
        Assert.Equal((0, false), (light.Markers, light.LinesOut));
        Assert.Equal(1, light.HoleYellow, 0.01f);
        Assert.Equal(0, light.HoleShown, 0.01f);
    }

    [Fact]
    public void AnOpenLitDoorShowsNothingOfTheNotesStillSungBeforeIt()
    {
        var (door, light) = Build();
        // Restored open, as after a quit: the door's note index starts again from the first note.
        Restore(door.Door, [1]);
        Seconds(3);
        door.Judge.m_onCorrectNote.Trigger();
        Frames();
        Assert.Equal((0, false), (light.Markers, light.LinesOut));
        door.Judge.m_onWrongNote.Trigger();
        Seconds(0.5f);
        // Read half a second after the wrong note, to catch a line that shows only for a moment;
        // the check after the longer wait would miss it.
        Assert.False(light.Light.m_FirstLinePrefab.SceneObject.Active);
        Seconds(3);
        Assert.All(door.Door.Notes, icon => Assert.Equal(4, icon.m_State));

        // This door is opened by its note instead of by a restore, so the same rule is tried along
        // the other way to an open door.
        var (gate, gateLight) = BuildGate();
        gate.Judge.m_onCorrectNote.Trigger();
        Seconds(3);
        Assert.True(gate.Door.DoorIsOpen);
        gate.Judge.m_onWrongNote.Trigger();
        Seconds(1.5f);
        Assert.False(gateLight.Light.m_FirstLinePrefab.SceneObject.Active || gateLight.LinesOut);
        Assert.Equal(4, gate.Door.m_Note.m_State);
    }

    [Fact]
    public void ALitNoteDoorMeetsItsNoteOnItsOneNode()
    {
        var (gate, light) = BuildGate();
        // The door's one node is where its note slides out to, and where both lines end.
        var node = gate.Door.m_DoorNodes.Single();
        Near.Equal(node.m_MelodyPosition, light.Light.m_NodePosition);
        // The node's position is local to the door and the line ends are world positions. The room
        // stands at (-30, 12), so mixing up the two spaces would fail.
        var end = gate.Door.Transform.TransformPoint(node.m_MelodyPosition);
        Near.Equal(end, light.Light.m_FirstLinePrefab.m_FrontLine.p2.Position);
        Near.Equal(end, light.Light.m_LastLinePrefab.m_BackLine.p2.Position);
        gate.Judge.m_onWrongNote.Trigger();
        Frames();
        Assert.False(gate.Door.m_TryToReset);
    }

    [Fact]
    public void AnOpenDoorNoLongerAnswersTheNotesSungBeforeIt()
    {
        NoteDoor? built = null;
        Scenes.Load(
            new SceneDefinition(
                "Plain gate",
                scene =>
                {
                    var room = Room(scene);
                    built = room.AddNoteDoor(room.At(new Vector2(3, -2)), 60, 3.4f, Notes.Creation, "plain");
                    return built;
                }
            )
        );
        Frames(3);
        var gate = built!;
        // The relays are found by type anywhere under the gate, and each is listened to on its own
        // output.
        foreach (var relay in gate.Root.GetAllInChildren<WhileDoorClosed>())
            Listen(relay.m_passed);
        // The wrong note goes first, while the door is still closed; the correct one opens it.
        gate.Judge.m_onWrongNote.Trigger();
        gate.Judge.m_onCorrectNote.Trigger();
        Assert.Equal("m_passed m_passed", Heard());
        Seconds(3);
        Assert.True(gate.Door.DoorIsOpen);
        gate.Judge.m_onWrongNote.Trigger();
        gate.Judge.m_onCorrectNote.Trigger();
        // The earlier call to Heard has already taken the two passes, so an empty string means
        // that neither note got through the open door.
        Assert.Equal("", Heard());
    }

    private void Sing(MelodyDoor door, params Note[] notes)
    {
        foreach (var note in notes)
        {
            // Each note gets a frame of its own before the next is announced.
            door.Ear.Announce(note);
            Frames();
        }
    }

    private (MelodyDoor, MelodyDoorLight) Build()
    {
        (MelodyDoor, MelodyDoorLight)? built = null;
        Scenes.Load(
            new SceneDefinition(
                "Lit door",
                scene =>
                {
                    var room = Room(scene);
                    var door = room.AddMelodyDoor(
                        room.At(new Vector2(4, 2)),
                        120,
                        5,
                        Melodies.Of(Notes.Creation, Notes.Conservation, Notes.Destruction),
                        "door"
                    );
                    built = (door, door.AddLightLines());
                    return door;
                }
            )
        );
        Frames(3);
        // Loading has to run the scene's build function before it returns, since that is where the
        // pair is set.
        return built!.Value;
    }

    private (NoteDoor, NoteDoorLight) BuildGate()
    {
        (NoteDoor, NoteDoorLight)? built = null;
        Scenes.Load(
            new SceneDefinition(
                "Gate",
                scene =>
                {
                    var room = Room(scene);
                    var gate = room.AddNoteDoor(room.At(new Vector2(3, -2)), 60, 3.4f, Notes.Creation, "gate");
                    built = (gate, gate.AddLightLines());
                    return gate;
                }
            )
        );
        Frames(3);
        return built!.Value;
    }

    private static Room Room(Scene scene)
    {
        var room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Levels[3], 10, at: new Vector2(-30, 12));
        // The melody visuals go on the scene, not the room, with pools made for this scene alone.
        scene.AddMelodyVisuals(new EffectPools(scene));
        return room;
    }
}
