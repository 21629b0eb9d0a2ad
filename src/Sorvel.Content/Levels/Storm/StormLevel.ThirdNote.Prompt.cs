namespace Sorvel.Content;

public sealed partial class StormLevel
{
    private static readonly GlobalName<int> StageForDestruction = new("player/stage");

    /// <summary>Shown once Verir has destruction, until he has sung it.</summary>
    public TutorialPrompt DestructionPrompt { get; private set; } = null!;

    /// <summary>The card that teaches the third note, for whatever the player plays with.</summary>
    private void AddDestructionPrompt()
    {
        DestructionPrompt = scene.AddPrompt(Prompt.Destruction, Palette, follow: Verir.Transform);
        // The stage rather than the gift's end, so that a level restored with the gift given but the note unsung
        // asks again.
        var given = scene.Add("Destruction prompt").AddChild("Destruction given").Add(new StageGate { m_atLeast = 3 });
        given.m_stage.Reads(StageForDestruction);
        given.m_onReached.Fires(DestructionPrompt.Show);
        Verir.Notes.m_onDestructionNoteActivated.Fires(DestructionPrompt.Hide);
    }
}
