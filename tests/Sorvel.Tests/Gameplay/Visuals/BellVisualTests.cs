/*
 * Tests two kinds of bell that share a base class: how the note icon answers a right or wrong note
 * and returns to its ready look, then what each kind adds, such as clappers and an aura or an
 * animator. The constructor puts a note library, an icon and a sign in the scene, and Bell wires
 * any bell to them. In the icon's states 6 is ready, 7 a correct answer and 8 a wrong one, while
 * m_TryToReset tells whether a return to ready is still due. Levers are taken before Start and
 * raise the answers later.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class BellVisualTests : FlowTest
{
    /// <summary>
    /// Seconds from an answer to the return. Tests wait 0.05 longer so that the frame which does
    /// the return has surely passed.
    /// </summary>
    private const float ResetTime = 1;

    private readonly MelodyPatternVisual_Note icon;
    private readonly Transform pivot;
    private readonly SpriteRenderer sign;

    public BellVisualTests()
    {
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        pivot = Root.AddChild("Pivot", new Vector3(1, 2, 0)).Transform;
        icon = NoteIconTests.WiredIcon(Root.AddChild("Icon"), pivot);
        sign = Root.AddChild("Sign").Add(new SpriteRenderer());
    }

    /// <summary>
    /// Sets every reference and value before Node puts the bell in the scene, so the bell never
    /// runs half wired.
    /// </summary>
    private T Bell<T>(T bell)
        where T : MelodyObjectVisual_BellBase
    {
        (bell.m_Note, bell.m_NotePivot, bell.m_BellNoteRenderers) = (icon, pivot, [sign]);
        // The two notes differ so that a mix-up shows: the sign must carry the emitted note,
        // Creation, and the special symbol of the icon the bell's own, Conservation.
        bell.m_NoteForBell.Is(Notes.Conservation);
        bell.m_EmittedNote.Is(Notes.Creation);
        bell.m_WrongNoteResetTime.Is(ResetTime);
        return Node(bell);
    }

    /// <summary>
    /// Returns the bell as its base type with levers for both answers, so that one test body serves
    /// both kinds.
    /// </summary>
    private (MelodyObjectVisual_BellBase Bell, Action Correct, Action Wrong) Wired(bool newBell)
    {
        // The older kind needs a BellInteract; the new one gets no clappers or particles here, so
        // the shared answers must work without them.
        MelodyObjectVisual_BellBase bell = newBell
            ? Bell(new MelodyObjectVisual_NewBell())
            : Bell(new MelodyObjectVisual_Bell { m_Bell = Node(new BellInteract()) });
        return (bell, Lever(bell.m_OnCorrectNote), Lever(bell.m_OnWrongNote));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachAnswerReturnsToTheReadyLookAfterTheResetTime(bool newBell)
    {
        var (bell, correct, wrong) = Wired(newBell);
        Start();
        Assert.Equal(6, icon.m_State);
        Assert.False(bell.m_TryToReset);
        Assert.Same(Notes.Creation.melodyPattern_symbolOn, sign.Sprite);
        Assert.Same(Notes.Conservation.melodyPattern_symbolOn, icon.m_Symbol_SPECIAL!.Sprite);

        wrong();
        // A wrong answer also hides the note colour, alpha 0, and marks a return as due.
        Assert.Equal((8, 0f), (icon.m_State, icon.m_NoteColor.value.A));
        Assert.True(bell.m_TryToReset);
        Seconds(ResetTime + 0.05f);
        Assert.Equal(6, icon.m_State);
        Assert.False(bell.m_TryToReset);

        // The correct answer is given only after the first return is done, so it starts from ready
        // with nothing pending.
        correct();
        Assert.Equal(7, icon.m_State);
        Seconds(ResetTime + 0.05f);
        Assert.Equal(6, icon.m_State);
        Assert.False(bell.m_TryToReset);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoteWhileAReturnIsDueReturnsAtOnceThenAnswersAndTheOlderCallTakesTheNewReturn(bool newBell)
    {
        var (bell, correct, wrong) = Wired(newBell);
        Start();
        var shown = new List<byte>();
        // Timeline: the wrong note at 0 seconds plans a return for 1.0, and the correct note at
        // 0.5 plans another for 1.5.
        wrong();
        Seconds(0.5f);

        // The pending return is done first: the icon's success look starts from the ready look.
        icon.m_OnCorrectNote.Subscribe(_ => shown.Add(icon.m_State));
        correct();
        // The single 6 shows that the success event came once and found the icon ready, although
        // the wrong note had left it at 8.
        Assert.Equal([6], shown);
        Assert.Equal(7, icon.m_State);
        Assert.True(bell.m_TryToReset);

        // The wrong note's call comes first and finds the correct note's return due; the correct note's own call,
        // later, finds nothing left to do and leaves the icon as it is.
        Seconds(0.55f);
        // At 1.05 seconds the correct note's look has lasted only about half its time. The flag
        // belongs to the bell, not to one call, so whichever call comes first uses it up.
        Assert.False(bell.m_TryToReset);
        Assert.Equal(6, icon.m_State);
        // State 0 serves as a marker: if the call due at 1.5 seconds still acted, the icon would
        // be at 6 again by 1.55.
        icon.SetState(0);
        Seconds(0.5f);
        Assert.Equal(0, icon.m_State);
    }

    [Fact]
    public void TheNewBellPublishesItsNotesAndDressesItsClappersTwoSecondsAfterItsFirstFrame()
    {
        var glows = new List<ParticleSystem>();
        // Hangs each clapper on its own rest point and collects its glow, so that the colours can
        // be checked for all of them later.
        VFX_Bells_Clampper Clapper(int i)
        {
            var rest = Root.AddChild($"Rest {i}", new Vector3(i, -1, 0));
            var bead = rest.AddChild("Clapper");
            glows.Add(bead.AddChild("Glow").Add(new ParticleSystem()));
            return bead.Add(new VFX_Bells_Clampper { bowPos = rest.AddChild("Bow").Transform });
        }

        var idle = Node(new ParticleSystem());
        var core = Node(new ParticleSystem());
        // An empty entry is a clapper that fails: it is reported and the others are dressed all the same.
        var bell = Bell(
            new MelodyObjectVisual_NewBell
            {
                idlePS = idle,
                coreGlow = core,
                myClamppers = [Clapper(0), null!, Clapper(1)],
            }
        );
        Start();
        Assert.True(bell.rorevInIdle);
        // No timings are set on these clappers, so 0.5 and 0.3 are the defaults; times 1.2 they
        // give a delay of 0.96.
        Assert.Equal((0.5f + 0.3f) * 1.2f, core.StartDelay.Max, 1e-5f);
        Assert.Equal(Notes.Creation.mainColor, core.StartColor.Max);
        Assert.Equal(Notes.Creation.sheetRowIdx, idle.Sheet.RowIndex);
        // The start frame is a fraction of the sheet row, an eighth for each frame: index 3 would
        // give 0.375.
        Assert.Equal(Notes.Creation.sheetFrameIdx * 0.125f, idle.Sheet.StartFrame.Max, 1e-5f);
        Assert.Equal(6, icon.m_State);

        // Stops 0.1 before the delay ends, when no note may be published and no error reported.
        // The next wait ends 0.05 after it.
        Seconds(MelodyObjectVisual_NewBell.ConfigDelay - 0.1f);
        Assert.Null(bell.m_NoteForActive.value);
        Assert.Null(bell.m_NoteForEmit.value);
        Assert.Empty(TakeErrors());

        Seconds(0.15f);
        Assert.Same(Notes.Conservation, bell.m_NoteForActive.value);
        Assert.Same(Notes.Creation, bell.m_NoteForEmit.value);
        Assert.All(glows, glow => Assert.Equal(Notes.Creation.mainColor, glow.StartColor.Max));
        // Exactly one error is expected, from the empty entry. Both glows having the colour shows
        // that the loop went on to the clapper behind it.
        Assert.Single(TakeErrors(), error => error.Contains("Error: "));
    }

    [Fact]
    public void RingingTheNewBellSoundsStrikesAndSwellsTheAuraAndTwoRingingsDriveItTogether()
    {
        var rest = Root.AddChild("Rest", new Vector3(0, -1, 0));
        var clapper = rest.AddChild("Clapper").Add(new VFX_Bells_Clampper { bowPos = rest.AddChild("Bow").Transform });
        var aura = Node(new ParticleSystem { Loop = true });
        var (boom, lines) = (Node(new ParticleSystem()), Node(new ParticleSystem()));
        var bell = Bell(
            new MelodyObjectVisual_NewBell
            {
                auraPS = aura,
                boomPS = boom,
                Lines_Out = lines,
                myClamppers = [clapper],
                auraActiveScale = new Vector3(2),
                auraScaleCurve = Curve.Linear(),
            }
        );
        var correct = Lever(bell.m_OnCorrectNote);
        Listen(bell.OnBellSound);
        Start();

        correct();
        Assert.Equal("OnBellSound", Heard());
        Assert.False(bell.rorevInIdle || clapper.rorevInIdle || aura.Loop);
        Assert.True(boom.IsPlaying);
        // With a linear curve the scale is halfway from 1 to 2 after 0.25 seconds, about 1.5.
        Seconds(0.25f);
        Assert.InRange(aura.Transform.LocalScale.X, 1.4f, 1.6f);

        // A second ringing starts its own swell from the rest size, and being the later it sets the scale.
        correct();
        Frames();
        // The first swell is still running and would put the scale above 1.5, so a value near 1
        // can only come from the second, which writes last.
        Assert.InRange(aura.Transform.LocalScale.X, 1, 1.1f);
        Seconds(0.3f);
        // The first ringing is now over half a second old and the second only 0.3, yet the loop is
        // already back on: both runs act on the same aura.
        Assert.True(aura.Loop && lines.IsPlaying);
        Seconds(0.7f);
        Assert.Equal(1, aura.Transform.LocalScale.X, 0.1f);
    }

    [Fact]
    public void TheSimpleBellSwingsWhenRungAndWakesOnlyForAPlayerSeenNear()
    {
        var player = Root.AddChild("Player", new Vector3(10, 0, 0)).Transform;
        var body = Root.AddChild("Bell body");
        // Blends of 0 make a state change complete at once, so GetState never reads a transition.
        // The swing clip lasts 0.3 seconds and then leads back to Awake by itself.
        var animator = body.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    set.State("Asleep").To("Awake", When.True("awake"), blend: 0);
                    set.State("Awake").To("Asleep", When.False("awake"), blend: 0).To("Swing", "interact", blend: 0);
                    set.State("Swing", AnimationClip.Once(0.3f, _ => { })).Then("Awake", blend: 0);
                }),
            }
        );
        var interact = body.Add(new BellInteract { detectionRadius = 2 });
        interact.verirTransform.Is(player);
        var bell = Bell(new MelodyObjectVisual_Bell { m_Bell = interact });
        var correct = Lever(bell.m_OnCorrectNote);
        Start();
        Assert.Same(animator, interact.anim);
        Assert.False(interact.isActive);

        // In and out again between two looks goes unseen.
        Seconds(0.21f);
        // The player is near only from 0.21 to 0.29 seconds. The bell looks about every 0.2
        // seconds, so no look falls in that gap.
        player.Position = new Vector3(1, 0, 0);
        Seconds(0.08f);
        player.Position = new Vector3(10, 0, 0);
        Seconds(0.2f);
        Assert.False(interact.isActive);
        Assert.Equal("Asleep", animator.GetState());

        player.Position = new Vector3(0, 1.9f, 0);
        // A distance of 1.9 is within the radius of 2, and 0.22 seconds are enough for one look to
        // happen.
        Seconds(0.22f);
        Assert.True(interact.isActive);
        Assert.Equal("Awake", animator.GetState());

        correct();
        // Gives the animator frames to take up the trigger; the half second after it outlasts the
        // 0.3 of the clip.
        Frames(2);
        Assert.Equal("Swing", animator.GetState());
        Seconds(0.5f);
        Assert.Equal("Awake", animator.GetState());

        // Exactly at the radius is outside.
        player.Position = new Vector3(2, 0, 0);
        Seconds(0.22f);
        Assert.False(interact.isActive);
    }
}
