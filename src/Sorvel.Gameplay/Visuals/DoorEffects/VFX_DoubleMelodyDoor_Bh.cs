namespace Sorvel.Visuals;

/// <summary>The light over a melody door, under a second name; it behaves in every way as the first.</summary>
public sealed class VFX_DoubleMelodyDoor_Bh : VFX_SingleMelodyDoor_Bh;
