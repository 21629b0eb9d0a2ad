using Sorvel.Game.Save;

namespace Sorvel.Game;

/// <summary>
/// Makes a RorevEater from its template and is its home: the eater is parented under it and swims back to it. It saves
/// whether its eater exists; a reset or a load only brings the eater back home, keeping whatever it was doing.
/// </summary>
public sealed class RorevEaterSpawnPoint : StaticEntitySaveWithIdComponent
{
    public bool m_spawnAtStart = true;
    public SceneObject? m_rorevEaterTemplate;
    public readonly InputEvent m_spawn = new();

    [NotCopied]
    private SceneObject? m_eater;

    /// <summary>The eater made last, or null.</summary>
    public SceneObject? eater => m_eater.Exists() ? m_eater : null;

    /// <summary>Every call makes another eater.</summary>
    public void Spawn()
    {
        if (m_rorevEaterTemplate is not { } template)
            return;
        m_eater = template.Instantiate(Transform.Position, Transform.Rotation);
        m_eater.Transform.SetParent(Transform, keepWorldPose: true);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_spawn))
            Spawn();
    }

    public override void ResetToInitialState()
    {
        if (m_spawnAtStart && eater is null)
            Spawn();
        BringHome();
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(eater is not null);

    /// <summary>A record without an eater leaves the one made at the start where it is.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return;
        if (eater is null)
            Spawn();
        BringHome();
    }

    protected override void OnFirstTick()
    {
        if (m_spawnAtStart)
            Spawn();
    }

    private void BringHome()
    {
        if (eater is { } copy)
            copy.Transform.Position = Transform.Position;
    }
}
