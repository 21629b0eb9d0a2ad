using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>What a walkthrough of a level does again and again: waiting for play to start, and dying.</summary>
public sealed partial class Pilot
{
    /// <summary>Until the level has started, fresh or restored, and hands over to the player.</summary>
    public void UntilUnderWay(LevelFlow flow) =>
        Until(() => flow.Manager.currentStateId == GameStateId.InGame, "the level is under way", within: 2);

    /// <summary>Out of a room's opening, where health drains until he dies, and on until the level respawns him.</summary>
    public void DieInSpace(Verir verir, LevelFlow flow, Gap opening)
    {
        var deaths = new Tally(verir.Died);
        SwimTo(opening.NearSide);
        Steer(opening.Outward);
        Until(() => !opening.From.Holds(verir.Transform.Position.XY), "he swims out into space", within: 3);
        Steer(Vector2.Zero);
        Until(() => deaths.Count > 0, "he dies in space", within: 30);
        Milestone("Dead in space");
        Until(() => flow.Manager.currentStateId == GameStateId.Respawn, "the level respawns him", within: 5);
        Until(() => flow.Manager.currentStateId == GameStateId.InGame, "play goes on", within: 2);
        Wait(0.5f);
    }

    /// <summary>
    /// A moment in a section at which Verir may be made to respawn, such as in mid-melody or between an Elder's phases.
    /// Played normally, it does nothing.
    /// </summary>
    public void MayRespawn(string where) { }
}
