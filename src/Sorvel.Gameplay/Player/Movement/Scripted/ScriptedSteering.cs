namespace Sorvel.Game;

/// <summary>
/// Swims Verir to a target by holding the movement stick as the <see cref="InputSource.Script"/> source, so that it
/// looks as it does in the player's hands. While that source is masked out, it waits.
/// </summary>
public abstract class ScriptedSteering : UpdatedFlowBehaviour
{
    private const string PlayerVariable = "player/transform";

    /// <summary>Verir has to be caught this near at an update, so allow for the way it travels between two.</summary>
    public float m_minDistance = 0.1f;
    public readonly InputTransform m_target = new();
    public readonly InputEvent m_start = new();
    public readonly InputEvent m_stop = new();
    public readonly OutputEvent m_targetReached = new();

    [Injectable]
    protected IInputService m_inputService = null!;

    /// <summary>Set only while steering.</summary>
    private IVariable<Transform?>? m_verirTransform;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_start))
            TakeStick();
        else if (input.name == nameof(m_stop) && m_verirTransform is not null)
            ReleaseStick();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_verirTransform is null)
            return;

        var (verir, target) = (m_verirTransform.value, m_target.value);
        if (!verir.Exists() || !target.Exists())
        {
            ReleaseStick();
            return;
        }

        var offset = target.Position - verir.Position;
        if (offset.Length() > m_minDistance)
        {
            m_inputService.SendMovementJoystickInput(InputSource.Script, AxisFor(offset));
            return;
        }

        ReleaseStick();
        OnArrived(verir, target);
        m_targetReached.Trigger();
    }

    /// <param name="offset">From Verir to the target.</param>
    protected abstract Vector2 AxisFor(Vector3 offset);

    protected virtual void OnArrived(Transform verir, Transform target) { }

    private void TakeStick()
    {
        if (
            !m_target.isResolved
            || !m_target.value.Exists()
            || !m_globalDataService.TryGetVariable(PlayerVariable, out var player)
        )
            return;

        m_inputService.ClearInput();
        m_verirTransform = player as IVariable<Transform?>;
    }

    private void ReleaseStick()
    {
        m_inputService.SendMovementJoystickInput(InputSource.Script, Vector2.Zero);
        m_verirTransform = null;
    }
}
