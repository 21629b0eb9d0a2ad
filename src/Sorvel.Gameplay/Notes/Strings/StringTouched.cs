namespace Sorvel.Core;

/// <param name="colliderContact">What touched the string; for a note, the collider of whoever played it.</param>
/// <param name="noteTouched">A note's wave, and not a body.</param>
public sealed record StringTouched(Collider? colliderContact, Vector2 collisionContact, bool noteTouched);

public sealed class InputStringTouched : InputVariable<StringTouched?>;

public sealed class OutputStringTouched : OutputVariable<StringTouched?>;
