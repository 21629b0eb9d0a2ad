namespace Sorvel.Visuals;

/// <summary>The simpler bell: its animator wakes as the player comes near and swings when the bell is rung.</summary>
public sealed class MelodyObjectVisual_Bell : MelodyObjectVisual_BellBase
{
    public BellInteract m_Bell = null!;

    protected override void OnCorrect()
    {
        CorrectNote();
        m_Bell.Interact();
    }
}
