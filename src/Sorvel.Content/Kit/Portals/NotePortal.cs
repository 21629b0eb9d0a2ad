namespace Sorvel.Content;

/// <param name="Near">The end that opens and closes it.</param>
public sealed record NotePortal(NotePortalAperture Near, NotePortalConnection Far)
{
    public InputEvent Open => Near.m_open;
    public InputEvent Close => Near.m_close;
    public OutputEvent Opened => Near.m_onOpen;
    public OutputBool IsOpen => Near.m_isOpen;
}
