namespace Sorvel.Content;

/// <summary>In the middle of the room a spark of the storm comes down and gives Verir destruction.</summary>
public sealed partial class StormLevel
{
    private const float GiftSeconds = 6;

    /// <summary>Swimming into the middle of the room, Verir is given destruction by a spark that strikes down to him.</summary>
    public Cutscene Gift { get; private set; } = null!;

    /// <summary>Fires once he has destruction, and the player has him back.</summary>
    public OutputEvent DestructionGiven => Gift.Ended;

    private partial void AddThirdNote()
    {
        Gift = ThirdNote.AddNoteGift(
            scene,
            new NoteGift(
                "Third note",
                Stage: 3,
                Hues.Destruction.WithAlpha(0.32f),
                Height: 0.55f,
                ThirdNoteLight.Swell,
                ThirdNoteLight.Strike,
                ThirdNoteSounds.Gathers,
                ThirdNoteSounds.Given,
                DescendsAt: 2.2f,
                GivenAt: 3.2f,
                GiftSeconds
            ),
            Verir,
            Stage
        );
    }
}
