using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>
/// The pad's hints for a tune of creation and then the leaf, beside a Verir whom one following Minion keeps company;
/// the notes are handed to the tune's judge directly.
/// </summary>
public sealed class GamepadNoteHintKitTests : GameTest
{
    private const int Pad = 1;

    private VaruvaSpawn follower = null!;
    private GamepadNoteHints hints = null!;
    private Action start = null!;
    private Action<Note> judged = null!;

    public GamepadNoteHintKitTests()
        : base(SorvelGame.Definition) { }

    private void Load(int identifier) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Pad hints",
                radius: 10,
                verirAt: new Vector2(0, -4),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    follower = room.AddRorevSpawnPoint(new Vector2(1, -3), identifier, tune, tune, State.Minion);
                    var node = hollow.Scene.Add("Door's tune");
                    var judge = node.Add(new MelodyTrigger());
                    judge.m_melody.Is(Melodies.Of(Notes.Creation, Notes.Leaf));
                    hints = hollow.Scene.AddGamepadNoteHints(hollow.Verir, judge, [follower], Palette.Kelp);
                    var (starts, note) = (node.Add(new SingleEvent()), node.Add(new SingleEvent()));
                    starts.outEvent.Fires(hints.Start);
                    note.outEvent.Fires(judge.m_processNote);
                    start = starts.outEvent.Trigger;
                    judged = sung =>
                    {
                        judge.m_noteToProcess.Is(sung);
                        note.outEvent.Trigger();
                    };
                }
            )
        );

    /// <summary>The hint whose card is up, if any: there is never more than one.</summary>
    private PadHint? Up() =>
        Enum.GetValues<PadHint>().Cast<PadHint?>().SingleOrDefault(hint => hints[hint!.Value].m_Visible);

    private bool Showing(PadHint hint) => hints[hint].m_SpriteRenderer!.Enabled;

    [Theory]
    [InlineData(3, PadHint.PressVaruva)]
    [InlineData(4, PadHint.ChangeVaruva)]
    public void The_hint_follows_the_tune_and_the_selected_Minion_and_shows_only_while_the_pad_is_in_use(
        int identifier,
        PadHint forTheLeaf
    )
    {
        Load(identifier);
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames();
        start();
        Seconds(2);
        Assert.Equal(
            $"{identifier}",
            follower.Template.FindChild("Press")!.Get<InputClickeableBehaviour>()!.rorevNoteId
        );
        // Swum with the keys, the pad selects nothing, and no hint is up.
        Assert.Null(Up());

        // A nudge of the pad's stick: its selection takes the follower, and creation is what the tune waits for.
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, 0.5f));
        Frames(3);
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, 0));
        Seconds(0.3f);
        Assert.Equal(PadHint.PlayCreation, Up());
        Assert.True(Showing(PadHint.PlayCreation));

        judged(Notes.Creation);
        Frames(3);
        Assert.Equal(forTheLeaf, Up());
        Assert.True(Showing(forTheLeaf));

        // A key: the hint stays up for the pad but shows nothing until the pad is taken up again.
        Press(Key.J);
        Frames(3);
        Assert.Equal(forTheLeaf, Up());
        Assert.False(Showing(forTheLeaf));

        // A wrong second note starts the tune over.
        judged(Notes.Creation);
        Frames(3);
        Assert.Equal(PadHint.PlayCreation, Up());
    }
}
