using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    public NoteDoor FirstDoor { get; private set; } = null!;

    partial void AddFirstNote()
    {
        var gift = FirstNote.Root.AddChild("Creation given");
        gift.Active = false;
        gift.Add(new VerirPhaseChanger { m_StageSwitcher = Verir.Stages, m_ToStage = 1 });
        var given = FirstNote.Root.Add(new ActivateObject { m_id = FirstNote.SaveId("creation given") });
        given.m_target.Is(gift);
        FirstNote.Root.AddVerirZone(FirstNote.SaveId("middle"), 2).Fires(given.m_activate);
        FirstDoor = FirstNote.AddNoteDoor(Shadows.Entrance!, Notes.Creation, FirstNote.SaveId("door"));
    }
}
