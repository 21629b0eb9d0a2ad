using Sorvel.Core;

namespace Sorvel.Tests;

internal static class Announcements
{
    /// <summary>Tells a listener of a note as a wave would. Unless a sender is given, each comes from a new one.</summary>
    public static void Announce(
        this INoteListener listener,
        Note? note,
        float delay = 0,
        Guid? sender = null,
        Transform? carrier = null
    ) =>
        listener.OnNoteListener(
            new(note, null, carrier, null, default, default, delay) { uid = sender ?? Guid.NewGuid() }
        );
}
