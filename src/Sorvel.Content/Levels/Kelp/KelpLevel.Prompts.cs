namespace Sorvel.Content;

public sealed partial class KelpLevel
{
    private static readonly GlobalName<int> PlayerStage = new("player/stage");

    /// <summary>Shown once Verir has conservation, until he has sung it.</summary>
    public TutorialPrompt ConservationPrompt { get; private set; } = null!;

    /// <summary>The prompt that teaches the second note, for whatever the player plays with.</summary>
    partial void AddPrompts()
    {
        var root = scene.Add("Prompts");
        ConservationPrompt = scene.AddPrompt(Prompt.Conservation, Palette, follow: Verir.Transform);
        // The stage rather than the gift's end, so that a level restored with the gift given but the note unsung
        // asks again.
        var given = root.AddChild("Conservation given").Add(new StageGate { m_atLeast = 2 });
        given.m_stage.Reads(PlayerStage);
        given.m_onReached.Fires(ConservationPrompt.Show);
        Verir.Notes.m_onConservationNoteActivated.Fires(ConservationPrompt.Hide);
    }
}
