namespace Sorvel.Presentation;

/// <summary>Pieces that a clip pushes out from the centre together, shrinking as they go.</summary>
public sealed class PieceSet
{
    /// <summary>From 0 (at rest) to 10 (gone), for a clip to key.</summary>
    public float distance;

    public Transform[] transforms = [];

    [NotCopied]
    public Vector3[] directionVectors = [];

    [NotCopied]
    public Vector3[] originalPosition = [];
}

/// <summary>Bursts a shape outwards: five sets of pieces, each flying off at its own keyed distance.</summary>
public sealed class RadialScaling : Component
{
    private const float Reach = 6;
    private const float Vanish = 10;

    public bool isAnimating;
    public PieceSet pieceSet01 = new();
    public PieceSet pieceSet02 = new();
    public PieceSet pieceSet03 = new();
    public PieceSet pieceSet04 = new();
    public PieceSet pieceSet05 = new();

    private PieceSet[] Sets => [pieceSet01, pieceSet02, pieceSet03, pieceSet04, pieceSet05];

    protected override void OnFirstTick()
    {
        foreach (var set in Sets)
        {
            set.directionVectors =
            [
                .. set.transforms.Select(piece => (piece.Position - Transform.Position).Normalized),
            ];
            set.originalPosition = [.. set.transforms.Select(piece => piece.LocalPosition)];
        }
    }

    protected override void Tick()
    {
        if (!isAnimating)
            return;
        foreach (var set in Sets)
            for (var i = 0; i < set.transforms.Length; i++)
            {
                set.transforms[i].LocalPosition =
                    set.originalPosition[i] + set.directionVectors[i] * set.distance * Reach;
                set.transforms[i].LocalScale = Vector3.One * ((Vanish - set.distance) / Vanish);
            }
    }
}
