using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Whom the Varuva of a spawn point hear: <c>spawn.HearsOnly(verir)</c> makes every copy of it deaf to any note but
/// those sent from within the given object, so that the songs of other Varuva, which follow Verir and sing along at
/// his conservation, are no wrong note to an egg waiting for his tune.
/// </summary>
public static class VaruvaHearing
{
    public static VaruvaSpawn HearsOnly(this VaruvaSpawn spawn, SceneObject sender)
    {
        spawn.Point.SceneObject.Add(new HearsOnly { Point = spawn.Point, Sender = sender });
        return spawn;
    }
}

/// <summary>Sets each new copy's ear as it comes, since a copy is made anew at every respawn and restore.</summary>
internal sealed class HearsOnly : FlowBehaviour
{
    public RorevSpawnPoint Point = null!;
    public SceneObject Sender = null!;

    private SceneObject? told;

    protected override void Tick()
    {
        if (Point.outputRorev is not { } copy || !copy.Exists() || copy == told)
            return;
        told = copy;
        copy.FindChild("Ear")!.Get<NoteListener>()!.m_OnlyFrom = Sender;
    }
}
