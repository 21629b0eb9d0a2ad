namespace Sorvel.Content;

/// <param name="Struck">A note has died in it, by string or by wave, or a body has come in.</param>
/// <param name="Field">Active while it is on.</param>
public sealed record ElectroObstacle(InputEvent SwitchOn, InputEvent SwitchOff, OutputEvent Struck, SceneObject Field);

public static class ElectroObstacles
{
    /// <summary>A ball of lightning that anyone can swim through, and no note: not on a string, nor played inside it.</summary>
    /// <param name="saveId">Under which its being on or off is saved.</param>
    public static ElectroObstacle AddElectroObstacle(
        this SceneObject parent,
        string saveId,
        Vector2 at,
        float radius = 1.1f,
        bool isOn = true
    )
    {
        var root = parent.AddChild("Coil", at.WithZ(0));
        var field = root.AddChild(new SceneObject(ColliderNames.ElectroObstacle) { Active = isOn });
        field.Layer = GameLayers.Table.IndexOf(GameLayers.ObstacleNote);
        field.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        field.Add(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.ObstacleNote,
                m_effectFlags = CollisionEffect.Electromagnetic,
            }
        );
        var struck = field.Add(new CollisionDetector { updateEveryFrame = true }).m_onSoftCollisionEnter;

        var power = root.Add(new ActivateDeactivateObject { m_id = saveId });
        power.m_target.Is(field);

        // A restore switches it on without a word, and strings learn of one that started off only from the bus.
        field.Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(power.m_activate);

        struck.Fires(Lightning.AddTo(root, field, radius).Flare);
        return new ElectroObstacle(power.m_activate, power.m_deactivate, struck, field);
    }
}
