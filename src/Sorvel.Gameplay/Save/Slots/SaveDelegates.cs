namespace Sorvel.Save;

public delegate void Delegate_EmptySignal();

public delegate void Delegate_BoolSignal(bool success);

/// <summary>Carries a slot index, 0 to 2.</summary>
public delegate void Delegate_IntSignal(int slotIndex);
