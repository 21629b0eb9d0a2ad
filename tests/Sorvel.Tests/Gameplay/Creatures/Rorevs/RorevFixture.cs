using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// The least of a Rorev template that the behaviour needs: settings and a body on the root, the creature on a child
/// whose inputs read the settings, as the real template wires them.
/// </summary>
internal static class RorevFixture
{
    public const float Drag = 3;

    public static SceneObject Template(
        int identifier = 7,
        Logic.Rorev.State state = Logic.Rorev.State.Egg,
        int noteCount = 1,
        bool infinite = false,
        Note? note = null
    )
    {
        var root = new SceneObject("Rorev");
        var settings = root.Add<RorevSettings>();
        settings.identifier.value = identifier;
        settings.note.value = note ?? Notes.Leaf;
        settings.initialState.value = state;
        settings.initialNoteCount.value = noteCount;
        settings.infiniteNotes.value = infinite;
        root.Add<RigidBody>().Drag = Drag;

        var rorev = root.AddChild("Creature").Add<Rorev>();
        rorev.m_note.Reads(settings.note);
        rorev.m_initialState.Reads(settings.initialState);
        rorev.m_initialNoteCount.Reads(settings.initialNoteCount);
        rorev.m_infiniteNotes.Reads(settings.infiniteNotes);
        rorev.m_receivedNote.Is(Notes.Creation);
        rorev.m_notesToAdd.Is(2);
        return root;
    }

    public static Rorev Creature(this SceneObject copy) => copy.GetInChildren<Rorev>()!;
}
