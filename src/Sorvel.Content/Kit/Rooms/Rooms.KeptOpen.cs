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
        var switched = AddKeptMarker(root, gap.From.SaveId($"{id} opens"), opens);
        OpenAndClose(root, gap, switched.m_OnObjectEnabled, switched.m_OnObjectDisabled);
        if (link is not var (from, solved))
            return null;

        var path = gap.From.Root.Scene!.AddPuzzleLink($"{id} link", from, linkTo ?? gap.Centre, solved);
        switched.m_OnObjectEnabled.Fires(path.m_OnPuzzleSolved);
        return path;
    }

    /// <summary>
    /// A saved marker under <paramref name="root"/> for what a membrane cannot keep: it comes on when
    /// <paramref name="on"/> fires, or when a save says that it had, and goes off when the level starts over. What it
    /// fires as it comes on and goes off.
    /// </summary>
    internal static EventOnObjectActivation AddKeptMarker(SceneObject root, string saveId, OutputEvent on)
    {
        var marker = root.AddChild("Opened");
        marker.Active = false;
        var kept = root.Add(new ActivateObject { m_id = saveId });
        kept.m_target.Is(marker);
        on.Fires(kept.m_activate);
        return marker.Add<EventOnObjectActivation>();
    }

    /// <summary>Opens the arcs of every membrane across the way as <paramref name="open"/> fires, and closes them as <paramref name="close"/> does.</summary>
    internal static void OpenAndClose(SceneObject root, Gap gap, OutputEvent open, OutputEvent close)
    {
        foreach (var (cut, arc) in gap.Arcs)
        {
            var opener = root.AddChild($"Opens {cut}").Add<BubbleOpenCortex>();
            Aim(opener, cut, arc, opener.m_minDegree, opener.m_maxDegree);
            open.Fires(opener.m_openCortex);
            var closer = root.AddChild($"Closes {cut}").Add<BubbleCloseCortex>();
            Aim(closer, cut, arc, closer.m_minDegree, closer.m_maxDegree);
            close.Fires(closer.m_closeCortex);
        }

        static void Aim(BubbleCommand command, Room cut, BubbleCortex arc, InputInt min, InputInt max)
        {
            command.m_bubbleId.Is(cut.Id);
            min.Is(arc.min);
            max.Is(arc.max);
        }
    }
}
