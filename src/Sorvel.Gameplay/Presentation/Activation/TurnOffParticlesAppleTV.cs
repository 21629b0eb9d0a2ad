namespace Sorvel.Presentation;

/// <summary>Marks particles that a weaker set-top device would drop; this game keeps them on every device.</summary>
public sealed class TurnOffParticlesAppleTV : Component;
