namespace Sorvel.Content;

/// <summary>What a prompt teaches. The last three are the notes, in the order of Verir's lanes.</summary>
public enum Prompt
{
    Swim,
    Sprint,
    Creation,
    Conservation,
    Destruction,
}
