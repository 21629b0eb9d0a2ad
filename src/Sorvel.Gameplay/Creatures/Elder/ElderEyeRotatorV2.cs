namespace Sorvel.Game;

/// <summary>
/// The eyes' wander, as the eyes' parents would move if they were turned about the component: each eye drifts in its
/// parent's space and its pupil turns about the eye's own rest. It waits for leave to move, and only then takes its
/// rests, so that an eye can be placed by a clip first.
/// </summary>
public sealed class ElderEyeRotatorV2 : Component
{
    private const float Reached = 0.01f;

    public EyeStruct[] eyes = [];
    public float coneRadius;
    public float rotationAmplification;
    public float movementSpeed;
    public bool canMove = true;
    public bool isStartSetupDone;

    public void UpdateEyeReferences()
    {
        for (var i = 0; i < eyes.Length; i++)
        {
            SetEyeReferences(i);
            SetEyeTargets(i);
        }
    }

    public void SetEyeReferences(int index) => eyes[index].referenceRotation = eyes[index].eyeTransform.LocalRotation;

    /// <summary>
    /// Swings the eye's parent about the component by a random turn inside the cone, and takes where the parent would
    /// then stand, in the parent's own space, as the eye's goal.
    /// </summary>
    public void SetEyeTargets(int index)
    {
        var eye = eyes[index];
        var angles = new Vector3(Draw(), Draw(), Draw());
        if (eye.eyeTransform.Parent is { } parent)
        {
            var swung = Transform.Position + Quaternion.Euler(angles).Rotate(parent.Position - Transform.Position);
            eye.targetPosition = parent.InverseTransformPoint(swung);
        }
        eye.targetRotation = Quaternion.Euler(angles * rotationAmplification) * eye.referenceRotation;
    }

    protected override void LateTick()
    {
        if (!canMove)
            return;
        if (!isStartSetupDone)
        {
            UpdateEyeReferences();
            isStartSetupDone = true;
        }

        var blend = Time.Delta * movementSpeed;
        for (var i = 0; i < eyes.Length; i++)
        {
            var eye = eyes[i];
            var (ball, pupil) = (eye.eyeTransform, eye.pupilTransform);
            ball.LocalPosition = Vectors.Slerp(ball.LocalPosition, eye.targetPosition, blend);
            pupil.LocalRotation = Rotations.Slerp(pupil.LocalRotation, eye.targetRotation, blend);
            if (Vector3.Distance(ball.LocalPosition, eye.targetPosition) < Reached)
                SetEyeTargets(i);
        }
    }

    private float Draw() => Rng.Range(-coneRadius, coneRadius);
}
