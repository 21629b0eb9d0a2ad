using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>
    /// In the Elder's room, below and beside the Elder, and closed until its <see cref="ElderGateway.Open"/> fires, once
    /// the Elder is content. It sets Verir down in the sealed exit room, a little short of the level's end, so that he
    /// sees where he is before he swims onto it.
    /// </summary>
    public ElderGateway ExitPortal { get; private set; } = null!;

    partial void AddExit()
    {
        ExitPortal = Elder.AddElderPortal(Elder.At(115, 6), to: Exit.At(270, 2.5f));

        // A content Elder opens it, and the level is saved at once, so that a death on the way out does not ask for the
        // melodies again.
        TheElder.Completed.Fires(ExitPortal.Open);

        // A pale link runs from the Elder to where its portal will open, and takes the Elder's glow once it is content.
        var (elder, portal) = (TheElder.Transform.Position.XY, ExitPortal.Centre);
        var link = scene.AddPuzzleLink(
            "Elder to its portal",
            elder + (portal - elder).Normalized * 3,
            portal,
            Palette.Glow
        );
        LinkerStates waiting = new() { isVisible = true };
        link.FollowsPhase(TheElder.Elder.m_phaseNumber, waiting, waiting, new() { isVisible = true, isSolved = true });
        TheElder.Completed.Fires(Elder.Root.AddChild("Saved once content").Add(new SaveGameOnEvent()).m_saveGame);
    }
}
