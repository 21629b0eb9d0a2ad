using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public static partial class Rooms
{
    /// <summary>
    /// Opens the membranes across a way when <paramref name="opens"/> fires, as a door does that stands in it, and keeps
    /// them open in the level's save. Membranes keep no record, so a saved marker of its own stands for the way: it comes
    /// on when the way opens, or when a save says it had, and goes off when the level starts over. Given where its opener
    /// stands, a link runs from there to the way, and is solved with it.
    /// </summary>
    /// <param name="linkTo">Where the link ends, if not in the middle of the way: at a door in the nearer membrane of a
    /// way across space, say.</param>
    public static MoveObjectThroughPath? KeptOpenBy(
        this Gap gap,
        OutputEvent opens,
        string id,
        (Vector2 From, Color Solved)? link = null,
        Vector2? linkTo = null
    )
    {
        var root = gap.From.Root.AddChild($"Way {id}");
        var marker = root.AddChild("Opened");
        marker.Active = false;
        var kept = root.Add(new ActivateObject { m_id = gap.From.SaveId($"{id} opens") });
        kept.m_target.Is(marker);
        opens.Fires(kept.m_activate);
        var switched = marker.Add<EventOnObjectActivation>();
        foreach (var (cut, arc) in gap.Arcs)
        {
            var opener = root.AddChild($"Opens {cut}").Add<BubbleOpenCortex>();
            Aim(opener, cut, arc, opener.m_minDegree, opener.m_maxDegree);
            switched.m_OnObjectEnabled.Fires(opener.m_openCortex);
            var closer = root.AddChild($"Closes {cut}").Add<BubbleCloseCortex>();
            Aim(closer, cut, arc, closer.m_minDegree, closer.m_maxDegree);
            switched.m_OnObjectDisabled.Fires(closer.m_closeCortex);
        }
        if (link is not var (from, solved))
            return null;

        var path = gap.From.Root.Scene!.AddPuzzleLink($"{id} link", from, linkTo ?? gap.Centre, solved);
        switched.m_OnObjectEnabled.Fires(path.m_OnPuzzleSolved);
        return path;

        static void Aim(BubbleCommand command, Room cut, BubbleCortex arc, InputInt min, InputInt max)
        {
            command.m_bubbleId.Is(cut.Id);
            min.Is(arc.min);
            max.Is(arc.max);
        }
    }
}
