namespace Sorvel.Game;

/// <summary>A place on the Rorev for the music's beat to be wired to; nothing in the game fires it.</summary>
public sealed class RorevGameEventsListener : FlowBehaviour
{
    public readonly OutputEvent m_OnMetronome = new();
}
