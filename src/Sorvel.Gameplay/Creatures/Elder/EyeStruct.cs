namespace Sorvel.Game;

/// <summary>One wandering eye: where it drifts to and how its pupil turns, about the rest that it started from.</summary>
public sealed class EyeStruct
{
    public Transform eyeTransform = null!;
    public Transform pupilTransform = null!;
    public Vector3 referenceDisplacement;

    /// <summary>In the eye's parent's space.</summary>
    public Vector3 targetPosition;

    public Quaternion referenceRotation = Quaternion.Identity;
    public Quaternion targetRotation = Quaternion.Identity;
}
