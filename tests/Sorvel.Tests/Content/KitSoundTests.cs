using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>
/// The swimming trial, which has waves and Verir and not one line of sound of its own, heard through the game's real
/// audio service: whatever sounds here, the Kit wired. He is steered with a pad.
/// </summary>
public sealed class KitSoundTests : GameTest
{
    private const int Pad = 1;

    private readonly SwimTrial trial;

    public KitSoundTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(SwimTrial.Definition);
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(2);
        trial = (SwimTrial)Scenes.Active.Layout!;
    }

    private float Speed => trial.Verir.Rigidbody.Velocity.Length();

    public static TheoryData<int, PadButton> Lanes =>
        new()
        {
            { 0, PadButton.South },
            { 1, PadButton.West },
            { 2, PadButton.East },
        };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void A_pressed_note_is_heard_in_its_own_voice_among_the_effects_within_two_frames(int lane, PadButton button)
    {
        var note = Notes.All[lane];
        Assert.DoesNotContain(Heard(), sound => sound.Clip == Sounds.NoteVoice(note).m_clip);

        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: true));
        Frames(2);
        Input.Send(DeviceEvent.PadButton(Pad, button, isDown: false));

        Assert.Equal(note, trial.Verir.Notes.m_activatedNote.value);
        var voice = Assert.Single(Heard(), sound => sound.Clip == Sounds.NoteVoice(note).m_clip);
        Assert.Equal(Mix.Sfx, voice.Group);
        Assert.Equal(0, voice.SpatialBlend);
        Assert.DoesNotContain(Heard(), sound => Notes.All.Any(other => other != note && sound.Clip == Voice(other)));
    }

    /// <summary>The water follows his speed; the whoosh comes with a sprint; both are over once he rests.</summary>
    [Fact]
    public void His_swim_is_heard_as_loud_as_he_is_fast_his_sprint_whooshes_and_both_stop_when_he_rests()
    {
        Frames(30);
        Assert.DoesNotContain(Heard(), sound => sound.Clip == Sounds.VerirSwim.m_clip);

        Steer(new Vector2(0, -1));
        Frames(20);
        Assert.Equal(trial.Verir.Steering.m_normalMaxSpeed.value, Speed, 0.1f);
        var swim = Assert.Single(Heard(), sound => sound.Clip == Sounds.VerirSwim.m_clip);
        var topSpeed = trial.Verir.Steering.m_maximumPossibleSpeed.value;
        Assert.Equal(Sounds.VerirSwim.m_volumeScale * Speed / topSpeed, swim.Volume, 0.05f);
        Assert.DoesNotContain(Heard(), sound => sound.Clip == Sounds.VerirSprint.m_clip);

        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.RightTrigger, 1));
        Frames(6);
        Assert.Contains(Heard(), sound => sound.Clip == Sounds.VerirSprint.m_clip);
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.RightTrigger, 0));

        // The whoosh is heard out, its echo too, and is over by the time he has rested a while.
        Steer(Vector2.Zero);
        Frames(70);
        Assert.True(Speed < 0.05f, $"he rests at {Speed}");
        Assert.DoesNotContain(
            Heard(),
            sound => sound.Clip == Sounds.VerirSwim.m_clip || sound.Clip == Sounds.VerirSprint.m_clip
        );

        // His own copy of the swim took the changes of level: the one that every game shares is as it was written.
        Assert.Equal(0.8f, Sounds.VerirSwim.m_volumeScale);
    }

    /// <summary>A sprint whooshes once as it begins, however long it is held, and the next sprint whooshes again.</summary>
    [Fact]
    public void A_held_sprint_whooshes_once_and_the_next_sprint_again()
    {
        Steer(new Vector2(0, -1));
        Frames(20);
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.RightTrigger, 1));
        var (whooshes, wasHeard) = (0, false);
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            var isHeard = Heard().Any(sound => sound.Clip == Sounds.VerirSprint.m_clip);
            whooshes += isHeard && !wasHeard ? 1 : 0;
            wasHeard = isHeard;
        }
        Assert.Equal(1, whooshes);

        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.RightTrigger, 0));
        Steer(new Vector2(0, 1));
        Frames(20);
        Assert.DoesNotContain(Heard(), sound => sound.Clip == Sounds.VerirSprint.m_clip);
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.RightTrigger, 1));
        Frames(6);
        Assert.Contains(Heard(), sound => sound.Clip == Sounds.VerirSprint.m_clip);
    }

    /// <summary>A membrane is hard: swimming into it at full speed knocks at the share of his top speed that he met it with.</summary>
    [Fact]
    public void Swimming_hard_into_a_membrane_knocks_as_loud_as_he_was_fast()
    {
        Steer(new Vector2(1, 0));
        var (fastest, frames) = (0f, 0);
        for (; frames < 300 && !Heard().Any(sound => sound.Clip == Sounds.BumpHard.m_clip); frames++)
        {
            fastest = MathF.Max(fastest, Speed);
            Frames();
        }

        var knock = Assert.Single(Heard(), sound => sound.Clip == Sounds.BumpHard.m_clip);
        Assert.Equal(Mix.Sfx, knock.Group);
        var topSpeed = trial.Verir.Steering.m_maximumPossibleSpeed.value;
        Assert.Equal(0.6f * fastest / topSpeed, knock.Volume, 0.05f);
        Assert.Equal(1, Sounds.BumpHard.m_volumeScale);
    }

    /// <summary>The clips that the service's sources play now, with the group and level of each.</summary>
    private static List<(AudioClip? Clip, AudioGroup? Group, float Volume, float SpatialBlend)> Heard() =>
        [
            .. Scenes
                .FindObject("_AudioSourcePool")!
                .GetAllInChildren<AudioSource>()
                .Where(source => source.IsPlaying)
                .Select(source => (source.Clip, source.Group, source.Volume, source.SpatialBlend)),
        ];

    private static AudioClip? Voice(Note note) => Sounds.NoteVoice(note).m_clip;

    private static void Steer(Vector2 direction)
    {
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, direction.X));
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftY, direction.Y));
    }
}
