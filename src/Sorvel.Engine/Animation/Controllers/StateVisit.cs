namespace Sorvel.Engine;

/// <summary>One stay in a state, from its first moment until a later one has wholly faded in over it.</summary>
/// <param name="isResumed">The calls that are due at <paramref name="progress"/> itself have been made already.</param>
internal struct StateVisit(ControllerState state, float blend, double progress = 0, bool isResumed = false)
{
    private const double Tolerance = 1e-6;

    private float age;
    private double calledUpTo = isResumed ? progress : progress - 2 * Tolerance;
    private double lastPass = state.Motion.Loops ? double.PositiveInfinity : 0;
    private bool hasPosed;

    public readonly ControllerState State => state;

    /// <summary>In passes of the state's clip.</summary>
    public double Progress { get; private set; } = progress;

    public readonly bool HasFadedIn => age + Clock.Tolerance >= blend;
    public readonly float Strength => HasFadedIn ? 1 : Maths.SmoothStep(0, 1, age / blend);
    public readonly bool IsOver => !state.Motion.Loops && Progress >= 1;

    /// <summary>
    /// How far into its pass a loop is. Progress never runs backwards from a start at or past 0, and past 0 taking the
    /// whole passes away is exact, as the remainder is, and far cheaper.
    /// </summary>
    private readonly double PassShare => Progress > 0 ? Progress - Math.Floor(Progress) : Progress % 1;

    /// <summary>The progress at which a share of a pass is next reached. A clip that ends stays past it.</summary>
    public readonly double Next(float share) =>
        state.Motion.Loops
            ? share + Math.Max(0, Math.Ceiling(Progress - share - Tolerance))
            : Math.Max(share, Progress);

    /// <summary>While it fades out it makes the calls of the pass that it was in, but of no new one.</summary>
    public void LeaveAt(double exit) => lastPass = Math.Min(lastPass, Math.Max(0, Math.Ceiling(exit - Tolerance) - 1));

    public void Advance(float seconds, AnimatorParameters parameters, DueCalls calls)
    {
        var mixture = state.Motion.At(parameters);
        age += seconds;
        Progress += (double)seconds / mixture.Length;
        CollectCalls(mixture.Leading, calls);
        calledUpTo = Progress;
    }

    public void Mix(Rig rig, AnimatorParameters parameters, float weight, bool isAdditive)
    {
        if (!hasPosed)
        {
            hasPosed = true;
            foreach (var clip in state.Motion.Clips)
                rig.TakeUp(clip);
        }

        var (lower, upper, upperShare, _) = state.Motion.At(parameters);
        var share = (float)(state.Motion.Loops ? PassShare : Math.Min(Progress, 1));
        rig.Mix(lower, share * lower.Length, weight * (1 - upperShare), isAdditive);
        rig.Mix(upper, share * upper.Length, weight * upperShare, isAdditive);
    }

    private readonly void CollectCalls(AnimationClip clip, DueCalls calls)
    {
        if (clip.Calls.Length == 0)
            return;

        var (after, until) = (calledUpTo + Tolerance, Progress + Tolerance);
        for (var pass = Math.Max(0, Math.Floor(after)); pass <= Math.Min(until, lastPass); pass++)
        {
            foreach (var call in clip.Calls)
            {
                var due = pass + (clip.Length > 0 ? (double)call.Time / clip.Length : 0);
                if (due > after && due <= until)
                    calls.Add(call, due);
            }
        }
    }
}
