namespace Sorvel.Content;

public static partial class Breakables
{
    /// <summary>
    /// Makes the stone answer every other note that reaches it: its icon shakes and grows back, the stone jolts, and a
    /// dull knock sounds. Nothing else comes of it.
    /// </summary>
    public static BreakableParts ShrugsOffOtherNotes(this BreakableParts rock)
    {
        var root = rock.Controller.SceneObject;
        var shrug = root.AddChild("Shrug")
            .Add(new StoneShrug { m_icon = rock.Controller.m_VisualNote, m_stone = rock.Rock });
        rock.Judge.m_onWrongNote.Fires(shrug.m_shrug);
        root.AddSound("Shrug sound", AssemblySounds.Knock, rock.Judge.m_onWrongNote);
        return rock;
    }
}
