namespace Sorvel.Engine;

/// <summary>The calls that a layer has passed in this frame. They wait for the pose, because they may do anything.</summary>
internal sealed class DueCalls
{
    private readonly List<(ClipCall Call, double Moment)> calls = [];
    private bool isCutOff;

    public void Add(ClipCall call, double moment) => calls.Add((call, moment));

    /// <summary>
    /// The layer has been sent elsewhere. If one of these calls did that, the later ones would never have been reached
    /// with shorter frames, so they are dropped.
    /// </summary>
    public void CutOff() => isCutOff = true;

    public void Make(Animator animator)
    {
        isCutOff = false;
        for (var i = 0; i < calls.Count; i++)
        {
            if (isCutOff && calls[i].Moment != calls[i - 1].Moment)
                break;

            try
            {
                calls[i].Call.Invoke(animator.SceneObject);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
        calls.Clear();
    }
}
