namespace Sorvel.Content;

/// <summary>What a prompt teaches. The last three are the notes, in the order of Verir's lanes.</summary>
public enum Prompt
{
    Swim,
    Sprint,

    /// <summary>A press on a following Varuva, which makes it sing.</summary>
    Press,
    Creation,
    Conservation,
    Destruction,
}
