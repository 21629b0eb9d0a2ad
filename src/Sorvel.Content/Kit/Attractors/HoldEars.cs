namespace Sorvel.Content;

/// <summary>
/// An ear that listens only at an attractor's hold: <c>door.Ear.ListensAt(lure.Attraction, radius: 1.2f)</c>. It hears the song of
/// the Varuva that the hold keeps, closed in by its rocks, and of nothing else; while the hold keeps none it is deaf, and
/// shivers grey at whatever reaches it, so that a Varuva that sings to it from anywhere else is seen to go unheard.
/// </summary>
public static class HoldEars
{
    /// <param name="radius">Of the grey ring that shivers round the ear.</param>
    public static NoteListener ListensAt(this NoteListener ear, NoteAttractor attraction, float radius)
    {
        var open = ear.SceneObject.AddChild("Hold keeps");
        open.Active = false;
        ear.BlockedBy(open, radius: radius);
        ear.SceneObject.Add(
            new HoldEar
            {
                Ear = ear,
                Hold = attraction.Root.Get<AttractorHold>()!,
                Open = open,
            }
        );
        return ear;
    }
}

/// <summary>Opens the ear, to the kept Varuva alone, for as long as the hold keeps one.</summary>
internal sealed class HoldEar : FlowBehaviour
{
    public NoteListener Ear = null!;
    public AttractorHold Hold = null!;

    /// <summary>The ear's blocker: it lets notes in only while this is active.</summary>
    public SceneObject Open = null!;

    protected override void Tick()
    {
        var kept = Hold.Keeps;
        Open.Active = kept is not null;
        Ear.m_OnlyFrom = kept?.SceneObject;
    }
}
