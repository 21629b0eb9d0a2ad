namespace Sorvel.Content;

/// <summary>A pearl that asks for a melody, its notes standing round it on a ring that turns its awaited note to Verir.</summary>
public sealed partial class LocksTrial
{
    /// <summary>Seconds that the pearl waits for each next note.</summary>
    public const float RingPatience = 4;

    public static readonly Note[] RingTune = [Notes.Creation, Notes.Conservation, Notes.Destruction];

    public MelodyTrigger RingJudge { get; private set; } = null!;

    public NoteRing Ring { get; private set; } = null!;

    public Vector2 RingCentre => Room.At(new Vector2(1.5f, 2));

    private void AddRing()
    {
        // A ring goes back to its first note only when its melody starts its pattern over after a time-out.
        var melody = Melodies.Within(RingPatience, RingTune);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        var pearl = scene.Add("Melody pearl", RingCentre.WithZ(0));
        var body = pearl.AddChild("Body");
        body.AddSprite(LockArt.Pearl, order: LockArt.SortingOrder + 3);
        var ear = pearl.AddEar(Locks.Radius);
        RingJudge = pearl.Add<MelodyTrigger>();
        RingJudge.m_melody.Is(melody);
        RingJudge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(RingJudge.m_processNote);
        Ring = pearl.AddNoteRing(RingJudge, melody, facesVerir: true);

        var halo = pearl.AddGlow(2.2f);
        halo.SortingOrder = LockArt.SortingOrder + 2;
        var wake = pearl.Add(
            new AwakePearl
            {
                Halo = halo,
                Reach = 2.2f,
                Body = body.Transform,
            }
        );
        RingJudge.m_onComplete.Fires(wake.Wake);
    }
}
