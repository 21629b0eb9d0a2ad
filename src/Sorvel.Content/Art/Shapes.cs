namespace Sorvel.Content;

/// <summary>Outlines that recur throughout the art, at unit size.</summary>
public static class Shapes
{
    /// <summary>Four points, around the origin.</summary>
    public static readonly Outline Sparkle = Outline.Svg(
        "M0 -1Q.16 -.16 1 0Q.16 .16 0 1Q-.16 .16 -1 0Q-.16 -.16 0 -1Z"
    );

    /// <summary>A thinner <see cref="Sparkle"/>.</summary>
    public static readonly Outline Star = Outline.Svg("M0 -1Q.06 -.06 1 0Q.06 .06 0 1Q-.06 .06 -1 0Q-.06 -.06 0 -1Z");

    /// <summary>The sign of conservation; that of creation is the <see cref="Sparkle"/>.</summary>
    public static readonly Outline RingedDot = Outline
        .Circle(0.86f)
        .Without(Outline.Circle(0.62f))
        .Union(Outline.Circle(0.3f));

    /// <summary>The sign of destruction.</summary>
    public static readonly Outline SplitPeak = Outline.Svg(
        "M-.13 .92L-.93 -.56H-.13L-.03 -.2L-.2 0ZM.13 .92L.93 -.56H.13L.23 -.2L.06 0Z"
    );

    /// <summary>From its stalk at the origin along +x.</summary>
    public static readonly Outline Leaf = Outline.Svg("M0 0C.2 .3 .7 .3 1 0C.7 -.2 .25 -.24 0 0Z");

    /// <inheritdoc cref="Leaf"/>
    public static readonly Outline Petal = Outline.Svg("M0 .06C.35 .3 .78 .27 1 0C.78 -.27 .35 -.3 0 -.06Z");
}
