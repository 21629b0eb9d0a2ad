using Sorvel.Content;
using Sorvel.Core;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The minion-factory Elder in a hollow with Verir, its tune heard through its ear.</summary>
public sealed class MinionFactoryKitTests : GameTest
{
    private MinionFactory factory = null!;

    public MinionFactoryKitTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void It_gives_one_minion_for_its_tune_is_deaf_while_it_lives_and_gives_again_once_it_is_eaten()
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Factory",
                radius: 10,
                verirAt: new Vector2(-4, 0),
                hollow =>
                    factory = hollow.Room.AddMinionFactoryElder(
                        new Vector2(2, 2),
                        new ElderLook("Test factory", Palette.Kelp, Hues.Ripple, Size: 1.5f),
                        KitScenes.Tune,
                        hollow.Verir,
                        VaruvaKinds.Ripple.Identifier,
                        gives: new Vector2(2, -2)
                    )
            )
        );
        Frames(3);
        Assert.True(factory.Listens);
        Assert.Null(factory.Minion.Current);

        Hear(Notes.Creation);
        Seconds(1.5f);
        var first = factory.Minion.Current!;
        Assert.Equal((State.Minion, true, false), (first.State, first.IsFollowing, factory.Listens));

        // Deaf while it lives: the tune again gives no second.
        var judged = 0;
        factory.Judge.m_onCorrectNote.Subscribe(_ => judged++);
        Hear(Notes.Creation);
        Seconds(1.5f);
        Assert.Equal(0, judged);
        Assert.Same(first.Root, factory.Minion.Current!.Root);

        // Eaten, it keeps its life as it goes, but it neither hears nor can be pressed, and the Elder listens again.
        first.Rorev.OnKill();
        Frames(3);
        Assert.True(factory.Listens);
        Assert.False(first.Press.Active || first.Root.FindChild("Ear")!.Active, "an eaten minion is hushed");
        Hear(Notes.Creation);
        Seconds(1.5f);
        Assert.NotSame(first.Root, factory.Minion.Current!.Root);
        Assert.False(factory.Listens);
        Assert.Empty(TakeErrors());
    }

    private void Hear(Note note)
    {
        factory.Ear.m_note.value = note;
        factory.Ear.m_onNoteReceived.Trigger();
    }
}
