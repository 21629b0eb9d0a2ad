/*
 * Joins two kinds of test, all of which must pass: triggers that are latched and parameters that
 * lie within limits. Testing only reads the parameters; LayerPlayer marks the triggers as used
 * once it takes the transition.
 */
namespace Sorvel.Engine;

/// <summary>The condition of a transition. A bare name stands for a trigger, and <c>&amp;</c> joins conditions.</summary>
public sealed class When
{
    /// <summary>
    /// With nothing to test, both loops in Holds are skipped and it returns true.
    /// </summary>
    internal static readonly When Always = new([], []);

    private readonly Bounds[] bounds;

    private When(AnimatorId[] triggers, Bounds[] bounds) => (Triggers, this.bounds) = (triggers, bounds);

    internal AnimatorId[] Triggers { get; }

    public static When Trigger(string name) => new([name], []);

    public static When True(string name) => Above(name, 0.5f);

    /// <summary>
    /// Holds for a parameter that was never set, since that reads as 0.
    /// </summary>
    public static When False(string name) => Below(name, 0.5f);

    public static When Above(string name, float limit) => new([], [new(name, limit, float.PositiveInfinity)]);

    public static When Below(string name, float limit) => new([], [new(name, float.NegativeInfinity, limit)]);

    public static implicit operator When(string trigger) => Trigger(trigger);

    /// <summary>
    /// Bounds on one name narrow each other: above 2 and below 5 holds at 3.
    /// </summary>
    public static When operator &(When a, When b) => new([.. a.Triggers, .. b.Triggers], [.. a.bounds, .. b.bounds]);

    internal bool Holds(AnimatorParameters parameters)
    {
        foreach (var trigger in Triggers)
        {
            if (!parameters.IsLatched(trigger))
                return false;
        }
        foreach (var (name, above, below) in bounds)
        {
            var value = parameters[name];
            // Both limits are exclusive, so at exactly 0.5 neither True nor False holds.
            if (value <= above || value >= below)
                return false;
        }
        return true;
    }

    private readonly record struct Bounds(AnimatorId Name, float Above, float Below);
}
