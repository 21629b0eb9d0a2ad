using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Shows what a mini bubble's skin does to a note: a wave stops there, and the skin answers each one that strikes it
/// with a ring of sparks and a dull pluck, so that a note sung from inside toward something outside is seen to die on
/// the skin. <c>ferry.MufflesNotes()</c>.
/// </summary>
public static class MiniBubbleMuffles
{
    public static void MufflesNotes(this MiniBubble bubble)
    {
        var root = bubble.Root;
        var ear = root.Add<NoteListener>();
        var sparks = root.AddBurst("Muffled", Hues.Rim, 44, 1.8f, MiniBubbleArt.Order + 3, ring: MiniBubbles.Radius);
        var answer = root.Add(new BounceParticles { m_BounceParticle = sparks });
        ear.m_onNoteReceived.Fires(answer.m_BounceEvent);
        BellParts.AddSound(root, "Muffled", SwitchSounds.Refused, ear.m_onNoteReceived);
    }
}
