namespace Sorvel.Presentation;

public sealed class RotatingPiece
{
    public Transform piece = null!;

    /// <summary>The places the piece settles about, one for each stage of the clip.</summary>
    public Transform[] stagePosition = [];

    public Vector3 target;
    public Vector3 referencePosition;
}

/// <summary>Pieces that drift restlessly about a resting place, swinging to and fro about the view axis.</summary>
public sealed class RotatePieces : Component
{
    private const float Arrived = 0.01f;

    public RotatingPiece[] pieces = [];
    public float speed;

    /// <summary>Degrees either side of the resting place.</summary>
    public float spreadAngle;

    public void SetPiecesAtStagePosition(int index)
    {
        foreach (var piece in pieces)
            piece.referencePosition = piece.target = piece.stagePosition[index].LocalPosition;
    }

    protected override void Tick()
    {
        foreach (var piece in pieces)
        {
            var here = piece.piece.LocalPosition;
            if (Vector3.Distance(here, piece.target) <= Arrived)
            {
                var swing = Quaternion.AngleAxis(Rng.Range(-spreadAngle, spreadAngle), -Vector3.UnitZ);
                piece.target = swing.Rotate(piece.referencePosition);
            }
            piece.piece.LocalPosition = Vectors.Slerp(here, piece.target, Time.Delta * speed);
        }
    }
}
