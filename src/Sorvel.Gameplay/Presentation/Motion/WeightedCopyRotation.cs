namespace Sorvel.Presentation;

/// <summary>Passes a share of one object's roll on to others, like a tail that follows the body's turn.</summary>
public sealed class WeightedCopyRotation : Component
{
    public Transform? reference;
    public Transform[] rotatedObjects = [];
    public float weight = 0.5f;

    /// <summary>The angles given to every object; only z follows the reference.</summary>
    public Vector3 eulerAngles;

    public bool log;

    protected override void Tick()
    {
        if (!reference.Exists())
            return;
        var z = reference.LocalEulerAngles.Z;
        foreach (var rotated in rotatedObjects)
        {
            if (log)
                Log.Info($"z value of reference: {z}");
            eulerAngles.Z = z * weight;
            rotated.LocalRotation = Quaternion.Euler(eulerAngles);
        }
    }
}
