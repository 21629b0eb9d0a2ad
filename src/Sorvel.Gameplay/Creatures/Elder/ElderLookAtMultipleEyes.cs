namespace Sorvel.Game;

/// <summary>
/// An Elder with many eyes, of which only the one in <see cref="ElderLookAt.eyeTransform"/> follows Verir; the others
/// and the radius are there for the designers to fill in, and nothing reads them.
/// </summary>
public sealed class ElderLookAtMultipleEyes : ElderLookAt
{
    public float detectionRadius;
    public Transform[] eyesArray = [];
}
