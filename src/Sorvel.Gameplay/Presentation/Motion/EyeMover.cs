namespace Sorvel.Presentation;

/// <summary>Lets a clip send each eye to one of its set places.</summary>
public sealed class EyeMover : Component
{
    public FollowPoint? rightEye;
    public FollowPoint? leftEye;

    public void MoveRightEye(int index) => rightEye?.SetTarget(index);

    public void MoveLeftEye(int index) => leftEye?.SetTarget(index);
}
