using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// A four-phase Elder as the Kit builds it: three tunes each judged by its own trigger, a stage of crust shed at each,
/// and the sun god's look that glances out at the onlooker as each phase opens.
/// </summary>
public sealed class FourPhaseElderKitTests : FlowTest
{
    private FourPhaseElderParts elder = null!;

    public FourPhaseElderKitTests()
        : base(SorvelGame.Definition) { }

    private static readonly Note[][] Tunes =
    [
        [Notes.Creation, Notes.Conservation],
        [Notes.Destruction, Notes.Creation, Notes.Destruction],
        [Notes.Conservation, Notes.Destruction, Notes.Creation, Notes.Conservation],
    ];

    private void Load() =>
        Scenes.Load(
            KitScenes.Hollow(
                "Four-phase Elder",
                radius: 12,
                new Vector2(0, 0),
                hollow =>
                {
                    var onlooker = hollow.Scene.Add("Onlooker", new Vector3(0, 0, -12));
                    var look = new ElderLook("Elder", Palette.Storm, Hues.WarmStar) { Gaze = ElderGaze.SunGod };
                    elder = hollow.Room.AddFourPhaseElder(
                        new Vector2(0, 4.5f),
                        look,
                        [.. Tunes.Select(tune => Melodies.Within(3, tune))],
                        hollow.Verir,
                        onlooker.Transform
                    );
                    hollow.Scene.AddMelodyVisuals(hollow.Effects);
                }
            )
        );

    private void Sing(params Note[] notes)
    {
        foreach (var note in notes)
        {
            elder.Ear.Announce(note);
            Seconds(0.3f);
        }
    }

    /// <summary>Long enough for a played tune's transition to end and the next phase to open.</summary>
    private void Transition() => Seconds(Elders.TransitionDelay + Elders.TransitionSeconds + 1);

    /// <summary>Which stages' sun is shining.</summary>
    private int[] SunsShining() =>
        [.. elder.Sun.Select((sun, stage) => (sun, stage)).Where(s => s.sun.Active).Select(s => s.stage)];

    [Fact]
    public void Each_tune_sheds_a_stage_of_crust_and_opens_the_next_with_a_glance_out_until_the_third_leaves_it_content()
    {
        Load();
        Seconds(1);
        var gaze = elder.Figure.Root.Require<ElderSunGodLookAt>();
        Assert.Equal(
            (0, true, 0, false),
            (elder.Phase, elder.IsListening, elder.Crust.stageNumber, gaze.m_FollowCamera)
        );
        Assert.Equal([0], SunsShining());
        Listen(elder.Judges[0].m_onWrongNote, elder.Judges[1].m_onWrongNote, elder.ByPhase.m_ElderPhase3Trigger);

        // The second tune's first note is wrong in the first phase, and only the first judge hears it.
        Sing(Notes.Destruction);
        Assert.Equal("m_onWrongNote", Heard());
        Seconds(2);

        for (var phase = 0; phase < Tunes.Length; phase++)
        {
            Assert.Equal((int)elder.RingManager.m_NoteCount, Tunes[phase].Length);
            Sing(Tunes[phase]);
            Transition();
            Assert.Equal((phase + 1, phase + 1), (elder.Phase, elder.Crust.stageNumber));
            Assert.Equal([phase + 1], SunsShining());
            if (phase < Tunes.Length - 1)
                Assert.True(elder.IsListening && gaze.m_FollowCamera, $"phase {phase + 1} opens with a glance out");
        }
        Assert.True(elder.IsCompleted.value);
        Assert.Equal("m_ElderPhase3Trigger", Heard());
        Sing(Notes.Conservation);
        Assert.Equal("", Heard());
        Seconds(5);
        Assert.False(gaze.m_FollowCamera, "the glance ends");
    }

    [Fact]
    public void Restored_in_its_third_phase_it_listens_for_the_third_tune()
    {
        Load();
        Seconds(1);
        Restore(elder.Save, BitConverter.GetBytes(2));
        Seconds(1);
        Assert.Equal((2, true, 4), (elder.Phase, elder.IsListening, (int)elder.RingManager.m_NoteCount));
        Assert.Equal([2], SunsShining());

        Sing(Tunes[2]);
        Transition();
        Assert.True(elder.IsCompleted.value);
    }
}
