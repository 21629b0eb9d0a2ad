/*
 * Plays a whole encounter with an Elder of two tunes, three notes and then two, in a hollow loaded
 * afresh by each test. Load builds the scene and fills the elder field, so it must run before Sing
 * or Transition, which both act on that Elder or its timing. Phase counts the tunes played: 0 and
 * 1 await a tune, and 2 is the content state. Besides the full run, the tests cover a restore into
 * the middle phase and the pose of eye and body.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// A three-phase Elder as the Kit builds it, with two tunes each judged by its own trigger, and the look that follows
/// Verir with its great eye.
/// </summary>
public sealed class ThreePhaseElderKitTests : FlowTest
{
    private static readonly Vector2 ElderAt = new(0, 4.5f);

    private ThreePhaseElderParts elder = null!;

    public ThreePhaseElderKitTests()
        : base(SorvelGame.Definition) { }

    private void Load(Vector2 verirAt) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Three-phase Elder",
                radius: 12,
                verirAt,
                hollow =>
                {
                    var look = new ElderLook("Elder", Palette.Storm, Hues.Rim)
                    {
                        Gaze = ElderGaze.Following,
                        SmallEyes = 3,
                    };
                    elder = hollow.Room.AddThreePhaseElder(
                        ElderAt,
                        look,
                        Melodies.Within(3, Notes.Creation, Notes.Conservation, Notes.Destruction),
                        Melodies.Within(2, Notes.Destruction, Notes.Creation),
                        hollow.Verir
                    );
                    hollow.Scene.AddMelodyVisuals(hollow.Effects);
                }
            )
        );

    /// <summary>
    /// Notes go straight to the Elder's ear, with no pad or singing Verir involved, and are spaced
    /// 0.3 seconds apart.
    /// </summary>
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

    [Fact]
    public void Each_tune_is_heard_by_its_own_judge_in_its_own_phase_and_the_second_leaves_it_content()
    {
        Load(new Vector2(0, 0));
        Seconds(1);
        Assert.Equal((0, true, 3), (elder.Phase, elder.IsListening, (int)elder.RingManager.m_NoteCount));
        Listen(elder.Judges[0].m_onWrongNote, elder.Judges[1].m_onWrongNote, elder.Phases.m_transition2Complete);

        // The second tune's first note is wrong in the first phase, and only the first judge hears it.
        Sing(Notes.Destruction);
        // Both judges' wrong-note events bear the same name, so a single name here means that only
        // one of them answered.
        Assert.Equal("m_onWrongNote", Heard());
        Assert.Equal(3, elder.Icons[0].m_State);
        Seconds(2);
        Assert.Equal(0, elder.Awaited);

        Sing(Notes.Creation, Notes.Conservation, Notes.Destruction);
        Assert.True(elder.Burst.m_PhaseCompleteParticle!.IsPlaying, "the body bursts as the first tune is played");
        // It is deaf during the transition, so the second tune may be sung only after Transition
        // has run.
        Assert.False(elder.IsListening);
        Transition();
        Assert.Equal((1, true, 2), (elder.Phase, elder.IsListening, (int)elder.RingManager.m_NoteCount));

        Sing(Notes.Destruction, Notes.Creation);
        Transition();
        Assert.Equal((2, true), (elder.Phase, elder.IsCompleted.value));
        Assert.Equal("m_transition2Complete", Heard());
        Assert.False(elder.RingManager.m_MeshRenderer.Enabled, "a content Elder shows no ring");
        Sing(Notes.Destruction);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void Restored_in_its_second_phase_it_listens_for_the_second_tune()
    {
        Load(new Vector2(0, 0));
        Seconds(1);
        // The saved state is the phase as a four-byte integer; 1 means that the first tune is
        // already behind it.
        Restore(elder.Save, BitConverter.GetBytes(1));
        Seconds(1);
        Assert.Equal((1, true, 2), (elder.Phase, elder.IsListening, (int)elder.RingManager.m_NoteCount));

        Sing(Notes.Destruction, Notes.Creation);
        Transition();
        Assert.True(elder.IsCompleted.value);
    }

    [Fact]
    public void Its_great_eye_looks_straight_at_verir_while_its_body_leans_toward_him_only_a_little()
    {
        foreach (var side in new[] { -1, 1 })
        {
            Load(ElderAt + new Vector2(6 * side, -3));
            Seconds(3);
            var figure = elder.Figure.Root;
            var look = figure.GetInChildren<ElderLookAtMultipleEyes>()!;
            var eye = look.eyeTransform.Parent!.Position.XY;
            var iris = figure.GetInChildren<FollowPosition>()!.m_Follower.Position.XY - eye;
            var toVerir = Scenes.Active.Roots.Single(root => root.Name == VerirKit.Name).Transform.Position.XY - eye;
            // The dot product of two unit vectors is the cosine of their angle, so 0.95 allows
            // about 18 degrees of error.
            Assert.True(Vector2.Dot(iris.Normalized, toVerir.Normalized) > 0.95f, $"the iris looks along {iris}");

            // A rotation's W is the cosine of half its angle: 0.9962 gives 5 degrees, doubled to
            // 10. Abs is needed because a quaternion and its negative are the same turn, and Clamp
            // keeps rounding above 1 from making Acos return NaN.
            var lean = 2 * MathF.Acos(Math.Clamp(MathF.Abs(look.bodyTransform.Rotation.W), 0, 1)) * 180 / MathF.PI;
            Assert.InRange(lean, 3, 15);
        }
    }
}
