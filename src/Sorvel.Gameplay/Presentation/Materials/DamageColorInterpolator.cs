namespace Sorvel.Presentation;

/// <summary>Flushes a body towards its hurt look as a clip keys the progress.</summary>
public sealed class DamageColorInterpolator : MaterialFade;
