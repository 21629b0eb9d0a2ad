namespace Sorvel.Engine;

/// <summary>What game code has told an animator. A bool is kept as 0 or 1, and whatever was never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<AnimatorId, float> values = [];
    private readonly List<AnimatorId> latched = [];
    private readonly List<AnimatorId> used = [];

    public float this[AnimatorId name] => values.TryGetValue(name, out var value) ? value : 0;

    /// <returns>Whether that changed anything.</returns>
    public bool Set(AnimatorId name, float value)
    {
        if (this[name] == value || float.IsNaN(value))
            return false;
        values[name] = value;
        return true;
    }

    public bool IsLatched(AnimatorId trigger) => latched.Contains(trigger);

    public void Latch(AnimatorId trigger)
    {
        if (!IsLatched(trigger))
            latched.Add(trigger);
    }

    /// <summary>The trigger stays latched until <see cref="ReleaseUsed"/>, so that every layer can answer it.</summary>
    public void Use(AnimatorId trigger) => used.Add(trigger);

    public void ReleaseUsed()
    {
        foreach (var trigger in used)
            latched.Remove(trigger);
        used.Clear();
    }

    public void ReleaseAll() => latched.Clear();
}
