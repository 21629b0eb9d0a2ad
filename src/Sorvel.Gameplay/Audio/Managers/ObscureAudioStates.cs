namespace Sorvel.Game;

/// <summary>What the Obscure sounds like: at rest, on the hunt, or in flight.</summary>
public enum ObscureAudioStates
{
    Idle = 0,
    Chase = 1,
    Flee = 2,
}
