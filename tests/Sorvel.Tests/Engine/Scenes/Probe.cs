namespace Sorvel.Tests;

/// <summary>Writes each hook that it receives into a journal, as "name.Hook", and then runs what a test hung on it.</summary>
internal sealed class Probe : Component
{
    private static readonly PerGame<List<string>> Journal = new(() => []);

    public string Name = "";
    public Dictionary<string, Action> On = [];

    /// <summary>The entries since the last call, or only those of the given hooks.</summary>
    public static string Take(params string[] hooks)
    {
        var entries = Journal.Value.Where(entry => hooks.Length == 0 || hooks.Contains(entry.Split('.')[^1]));
        var taken = string.Join(' ', entries);
        Journal.Value.Clear();
        return taken;
    }

    public static void Write(string entry) => Journal.Value.Add(entry);

    protected override void OnCreated() => Note("Created");

    protected override void OnActivated() => Note("Activated");

    protected override void OnFirstTick() => Note("First");

    protected override void PhysicsTick() => Note("Physics");

    protected override void Tick() => Note("Tick");

    protected override void LateTick() => Note("Late");

    protected override void OnQuit() => Note("Quit");

    protected override void OnDeactivated() => Note("Deactivated");

    protected override void OnRemoved() => Note("Removed");

    private void Note(string hook)
    {
        Write($"{Name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}

internal static class Probing
{
    public static Probe Probe(this SceneObject owner, string name) => owner.Add(new Probe { Name = name });
}
