/*
 * Plays notes to a breakable rock through a simulated pad and checks its answer to a wrong note,
 * to the note that breaks it and to a note sung afterwards. The one test loads the hollow,
 * connects the pad and counts the wrong-note and broken events from subscriptions made before the
 * first note. Each stage relies on the state that the stage before it left.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>A breakable stone that shrugs off other notes, in a hollow with its real Verir singing by the pad.</summary>
public sealed class BreakableKitTests : GameTest
{
    private const int Pad = 1;

    public BreakableKitTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// Frames run between press and release, so that the game sees both. Every note but Creation
    /// goes out as East, so a third note would need a button of its own here.
    /// </summary>
    private void Sing(Note note)
    {
        var button = note == Notes.Creation ? PadButton.South : PadButton.East;
        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: true));
        Frames();
        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: false));
        Frames();
    }

    [Fact]
    public void A_stone_shrugs_creation_off_and_settles_whole_breaks_to_destruction_and_then_shrugs_off_nothing()
    {
        BreakableParts rock = null!;
        Scenes.Load(
            KitScenes.Hollow(
                "Breakables",
                radius: 6,
                verirAt: new Vector2(-2.5f, 0),
                hollow =>
                    rock = hollow
                        .Room.AddBreakableRock(new Vector2(1, 0), anchor: null, hollow.Room.SaveId("stone"))
                        .ShrugsOffOtherNotes()
            )
        );
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(3);
        var (shakes, broken) = (0, 0);
        rock.Controller.m_VisualNote.m_OnWrongNote.Subscribe(_ => shakes++);
        rock.Broken.Subscribe(_ => broken++);
        var shaken = rock.Rock.rocksContainer.Transform;

        Sing(Notes.Creation);
        // The jolt passes and ends back at zero, so its largest offset is gathered frame by frame;
        // a single look after the loop would find only the rest position.
        var jolt = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            jolt = MathF.Max(jolt, MathF.Abs(shaken.LocalPosition.X));
        }
        Assert.Equal(1, shakes);
        Assert.True(jolt > 0.03f, $"the stone jolted only {jolt}");
        Assert.Equal(Vector3.Zero, shaken.LocalPosition);
        Assert.Equal(0, rock.Controller.m_VisualNote.m_State);
        Assert.True(rock.Core.Active && rock.ShowsIcon, "the stone stands under its glyph");

        Sing(Notes.Destruction);
        Seconds(5);
        Assert.Equal(1, broken);
        Assert.False(rock.Core.Active);

        Sing(Notes.Creation);
        Seconds(1.5f);
        // The shake count stays at 1 although Creation was sung again: the broken rock answers no
        // more.
        Assert.Equal((1, 1), (shakes, broken));
    }
}
