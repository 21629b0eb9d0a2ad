namespace Sorvel.Game;

/// <summary>
/// What tells one Rorev from another. It sits on the Rorev's root, and is authored as outputs for its nodes to read; a
/// spawn point may change <see cref="initialState"/> on a fresh copy before the copy's first tick.
/// </summary>
public sealed class RorevSettings : FlowBehaviour
{
    /// <summary>The secret's id, the melody tracker's key, the eater's allow-list key and the area tracker's number.</summary>
    public readonly OutputInt identifier = new();

    /// <summary>The Rorev's note; its rule note goes to the rule object.</summary>
    public readonly OutputNote note = new();
    public readonly OutputRorevState initialState = new();

    /// <summary>How often the Minion can sing before it dies.</summary>
    public readonly OutputInt initialNoteCount = new();
    public readonly OutputBool infiniteNotes = new();

    /// <summary>Read by the template's triggers and by the melody visuals.</summary>
    public readonly OutputMelody hatchMelody = new();
    public readonly OutputMelody evolveMelody = new();

    /// <summary>The note object the Rorev plays.</summary>
    public readonly OutputSceneObject noteTemplate = new();

    /// <summary>The single note a Minion answers to.</summary>
    public readonly OutputNote noteTrigger = new();
}

public sealed class InputRorevState : InputVariable<Logic.Rorev.State>;

public sealed class OutputRorevState : OutputVariable<Logic.Rorev.State>;
