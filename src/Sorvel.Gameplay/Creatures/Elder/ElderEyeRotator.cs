namespace Sorvel.Game;

/// <summary>
/// Lets an Elder's eyes drift about the component inside a cone, and turns each pupil with its eye, further than the
/// eye moves: a slow, idle wander that picks a new goal as each one is reached.
/// </summary>
public sealed class ElderEyeRotator : Component
{
    private const float Reached = 0.005f;

    public EyeStruct[] eyes = [];

    /// <summary>Degrees about each axis.</summary>
    public float coneRadius;

    public float movementSpeed;

    /// <summary>How many times as far as the eye the pupil turns.</summary>
    public float rotationAmplification;

    protected override void OnFirstTick()
    {
        foreach (var eye in eyes)
        {
            eye.referenceRotation = eye.eyeTransform.Rotation;
            eye.referenceDisplacement = eye.eyeTransform.Position - Transform.Position;
        }
    }

    protected override void LateTick()
    {
        var blend = Time.Delta * movementSpeed;
        foreach (var eye in eyes)
        {
            var (ball, pupil) = (eye.eyeTransform, eye.pupilTransform);
            ball.LocalPosition = Vectors.Slerp(ball.LocalPosition, eye.targetPosition, blend);
            pupil.LocalRotation = Rotations.Slerp(pupil.LocalRotation, eye.targetRotation, blend);
            if (Vector3.Distance(ball.LocalPosition, eye.targetPosition) >= Reached)
                continue;

            var angles = new Vector3(Draw(), Draw(), Draw());
            eye.targetPosition = Quaternion.Euler(angles).Rotate(eye.referenceDisplacement);
            eye.targetRotation = Quaternion.Euler(angles * rotationAmplification) * eye.referenceRotation;
        }
    }

    private float Draw() => Rng.Range(-coneRadius, coneRadius);
}
