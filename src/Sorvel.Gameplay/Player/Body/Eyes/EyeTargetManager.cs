namespace Sorvel.Game;

/// <summary>Decides what Verir looks at: something in the world comes before the place where an emotion puts his gaze.</summary>
public sealed class EyeTargetManager : Component
{
    public VerirPupilController pupilController = null!;

    /// <summary>Points about the face, which the emotions' clips choose by index.</summary>
    public Transform[] emotionEyeTargets = [];

    private Transform? attentionTarget;
    private Transform? emotionTarget;

    public void SetEmotionTarget(int index)
    {
        emotionTarget = emotionEyeTargets[index];
        UpdateTarget();
    }

    public void RemoveEmotionTarget()
    {
        emotionTarget = null;
        UpdateTarget();
    }

    public void SetAttentionTarget(Transform? target)
    {
        attentionTarget = target;
        UpdateTarget();
    }

    public void RemoveAttentionTarget() => SetAttentionTarget(null);

    internal void UpdateTarget()
    {
        if (attentionTarget.Exists())
            pupilController.SetTarget(attentionTarget);
        else if (emotionTarget.Exists())
            pupilController.SetTarget(emotionTarget);
        else
            pupilController.RemoveTarget();
    }
}
