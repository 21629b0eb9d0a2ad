namespace Sorvel.Presentation;

/// <summary>Marks the part of Verir that a cutscene turns. It does nothing by itself.</summary>
public sealed class VerirCinematicRotation : Component;
