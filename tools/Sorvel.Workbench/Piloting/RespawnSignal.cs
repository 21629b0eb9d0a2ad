namespace Sorvel.Workbench;

/// <summary>
/// Thrown by the pilot at a marked moment, in respawn mode, to take a section back to the level walkthrough, which asks
/// for the respawn and plays the section again from its start. Nothing else catches it.
/// </summary>
internal sealed class RespawnSignal(string moment) : Exception($"a respawn at \"{moment}\"")
{
    public string Moment => moment;
}
