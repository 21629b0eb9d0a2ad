namespace Sorvel.Game;

/// <summary>
/// Throws an Elder's crust off in up to four sets. Clips raise a set's flag and key its distance: each piece flies out
/// from where it was drawn along the way from its pivot to its picture, and shrinks to nothing at distance 10.
/// </summary>
public sealed class SunGodElder_CrustMovement : Component
{
    /// <summary>The distance at which a piece has shrunk away.</summary>
    private const float Gone = 10;

    public crustSet stage01Set = new();
    public crustSet stage02Set = new();
    public crustSet stage03Set = new();
    public crustSet stage04Set = new();
    public bool isAnimating;
    public bool playStage01;
    public bool playStage02;
    public bool playStage03;
    public bool playStage04;

    public sealed class crustSet
    {
        public float distance;
        public Transform[] crustPieces = [];

        /// <summary>Found when the crust is activated, one for each piece.</summary>
        public Vector3[] directionVectors = [];
    }

    /// <summary>Hides the pieces of set 1 to 4 for good, once they have flown; any other number does nothing.</summary>
    public void DisableCrustSetObjects(int set)
    {
        if (SetOf(set) is not { } crust)
            return;
        foreach (var piece in crust.crustPieces)
            piece.SceneObject.Active = false;
        SetFlag(set, false);
    }

    protected override void OnActivated()
    {
        foreach (var crust in Sets)
        {
            crust.directionVectors = new Vector3[crust.crustPieces.Length];
            for (var i = 0; i < crust.crustPieces.Length; i++)
                crust.directionVectors[i] = Outward(crust.crustPieces[i]);
        }
    }

    protected override void Tick()
    {
        if (!isAnimating)
            return;
        for (var set = 1; set <= 4; set++)
        {
            if (IsPlaying(set))
                Place(SetOf(set)!);
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var crust in Sets)
        {
            foreach (var piece in crust.crustPieces)
                piece.LocalPosition = Vector3.Zero;
        }
    }

    private crustSet[] Sets => [stage01Set, stage02Set, stage03Set, stage04Set];

    private static void Place(crustSet crust)
    {
        var scale = new Vector3((Gone - crust.distance) / Gone);
        var count = Math.Min(crust.crustPieces.Length, crust.directionVectors.Length);
        for (var i = 0; i < count; i++)
        {
            var piece = crust.crustPieces[i];
            piece.LocalPosition = crust.distance * crust.directionVectors[i];
            piece.LocalScale = scale;
        }
    }

    /// <summary>From the piece's pivot to the middle of what it draws; none for a piece that draws nothing.</summary>
    private static Vector3 Outward(Transform piece)
    {
        var picture =
            piece.SceneObject.Get<Renderer>() ?? piece.SceneObject.GetInChildren<Renderer>(includeInactive: true);
        return picture is null || picture.Bounds.IsEmpty
            ? Vector3.Zero
            : (picture.Bounds.Center - piece.Position).Normalized;
    }

    private crustSet? SetOf(int set) =>
        set switch
        {
            1 => stage01Set,
            2 => stage02Set,
            3 => stage03Set,
            4 => stage04Set,
            _ => null,
        };

    private bool IsPlaying(int set) =>
        set switch
        {
            1 => playStage01,
            2 => playStage02,
            3 => playStage03,
            _ => playStage04,
        };

    private void SetFlag(int set, bool on)
    {
        switch (set)
        {
            case 1:
                playStage01 = on;
                break;
            case 2:
                playStage02 = on;
                break;
            case 3:
                playStage03 = on;
                break;
            default:
                playStage04 = on;
                break;
        }
    }
}
