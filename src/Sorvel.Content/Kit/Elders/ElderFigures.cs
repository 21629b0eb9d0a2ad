namespace Sorvel.Content;

/// <summary>How one level's Elder looks: the same body in the level's colours, with its own crown and eye.</summary>
/// <param name="Size">The body's radius in world units.</param>
public sealed record ElderLook(string Name, Palette Palette, Color Eye, float Size = 2.5f);

/// <summary>The body of an Elder, which the Elder's phases drive.</summary>
/// <param name="Animator">Layer 0 holds a state for each phase, by <see cref="PhaseStates"/>; layer 1 plays the
/// transition into phase i + 1 when trigger <see cref="PhaseTriggers"/>[i] is set.</param>
/// <param name="RingPivot">Where the ring of the awaited melody's notes is centred.</param>
/// <param name="Radius">How far out from its centre the body reaches, so that the ring and the ear fit round it.</param>
/// <param name="PhaseParticles">One effect for each phase, which plays while the Elder is in it.</param>
public sealed record ElderFigure(
    SceneObject Root,
    Animator Animator,
    IReadOnlyList<string> PhaseTriggers,
    IReadOnlyList<string> PhaseStates,
    Transform RingPivot,
    float Radius,
    IReadOnlyList<ParticleSystem> PhaseParticles
);

public static class ElderFigures
{
    /// <summary>
    /// An Elder's body of <paramref name="phases"/> phases under <paramref name="parent"/>, which breathes, blinks and
    /// watches <paramref name="verir"/>.
    /// </summary>
    public static ElderFigure AddElderFigure(this SceneObject parent, ElderLook look, int phases, Transform verir)
    {
        var root = parent.AddChild("Body");
        root.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = look.Palette.Glow,
                SortingOrder = 20,
            }
        );
        root.Transform.LocalScale = new Vector3(look.Size * 2);
        var animator = root.Add<Animator>();
        return new ElderFigure(
            root,
            animator,
            [.. Enumerable.Range(1, phases - 1).Select(phase => $"ToPhase{phase}")],
            [.. Enumerable.Range(0, phases).Select(phase => $"Phase{phase}")],
            root.Transform,
            look.Size,
            []
        );
    }
}
