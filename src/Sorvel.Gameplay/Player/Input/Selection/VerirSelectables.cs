namespace Sorvel.Core;

/// <summary>
/// The gamepad's stand-in for a pointer. It selects the nearest object by itself, the right stick steps on from there,
/// and the action button presses the selection. It works only while the gamepad was the last to move Verir.
/// </summary>
public sealed class VerirSelectables : UpdatedFlowBehaviour
{
    /// <summary>How far from Verir an object may be.</summary>
    public float m_minDistance = 8;

    /// <summary>The widest angle between the stick and a candidate, in degrees.</summary>
    public float m_minSelectionAngle = 90;

    public float m_vectorDeathZone = 0.1f;
    public float m_targetDistanceWeightMultiplier = 0.5f;
    public float m_targetDirectionWeightMultiplier = 0.5f;

    /// <summary>The stick turns with this object.</summary>
    public bool m_rotationRelative = true;

    /// <summary>The least time between two changes, and so the pace at which a held stick steps.</summary>
    public float m_restTime = 0.5f;

    public readonly OutputSceneObject m_selectedObject = new();
    public readonly OutputFloat m_selectedObjectRadius = new();
    public readonly OutputEvent m_onSelectionChanged = new();

    [Injectable]
    private IInputService m_inputService = null!;

    private Vector3 selectionVector;
    private IGamepadSelectable? m_currentSelection;
    private float m_lastSelectionTimeStamp;

    public Transform? selection => m_currentSelection?.transform;

    public override void OnUpdate(float deltaTime)
    {
        if (
            m_inputService.lastActiveMovementSource != InputSource.Gamepad
            || (m_currentSelection is not null && !CanKeep(m_currentSelection))
        )
        {
            Select(null);
            return;
        }

        var isResting = m_globalUpdater.time - m_lastSelectionTimeStamp < m_restTime;
        var isSettled = m_currentSelection is not null && selectionVector.IsNearZero;
        if (!isResting && !isSettled && FindBest((selection ?? Transform).Position.XY) is { } best)
            Select(best);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputService.OnSelectionJoystickMoved += Aim;
        m_inputService.OnActionPress += PressSelection;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.OnSelectionJoystickMoved -= Aim;
        m_inputService.OnActionPress -= PressSelection;

        // The stick's return to rest would go unheard.
        selectionVector = Vector3.Zero;
    }

    /// <summary>What is hidden cannot be clicked, so it cannot be pressed from here either.</summary>
    private static bool IsAvailable(IGamepadSelectable selectable) =>
        selectable.Exists()
        && selectable.gameObject.Exists()
        && selectable.transform.SceneObject.IsActiveInHierarchy
        && selectable.canBeSelected;

    /// <summary>From 1 at no amount down to 0 at the limit.</summary>
    private static float Falloff(float amount, float limit) => limit == 0 ? 0 : Maths.Clamp01(1 - amount / limit);

    private void Aim(Vector2 axis)
    {
        var stick = axis.LengthSquared() <= m_vectorDeathZone * m_vectorDeathZone ? Vector3.Zero : axis.WithZ(0);
        selectionVector = m_rotationRelative ? Transform.TransformDirection(stick) : stick;
    }

    private void PressSelection()
    {
        if (m_currentSelection is not { } pressed || !IsAvailable(pressed))
            return;

        var press = new ObjectPressEventArgs(pressed.gameObject, pressed.transform.Position);
        m_inputService.SendPressInput(InputSource.Gamepad, pressed.clickeableType, press);
    }

    private bool CanKeep(IGamepadSelectable selected) =>
        IsAvailable(selected)
        && Vector3.Distance(selected.transform.Position, Transform.Position.WithZ(0)) <= m_minDistance;

    private IGamepadSelectable? FindBest(Vector2 origin)
    {
        IGamepadSelectable? best = null;
        var bestScore = 0f;
        var candidates = m_inputService.selectables;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == m_currentSelection || !IsAvailable(candidate))
                continue;

            var score = Score(candidate.transform.Position.XY, origin);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }

    /// <summary>0, which never wins, for a place out of reach or too far off the stick's direction.</summary>
    private float Score(Vector2 place, Vector2 origin)
    {
        var offset = place - origin;
        var angle =
            selectionVector.IsNearZero ? 0
            : offset.IsNearZero ? 180
            : Vectors.Angle(selectionVector, offset.WithZ(0));
        if (angle > m_minSelectionAngle || Vector2.Distance(place, Transform.Position.XY) > m_minDistance)
            return 0;

        return Falloff(offset.LengthSquared(), m_minDistance * m_minDistance) * m_targetDistanceWeightMultiplier
            + Falloff(angle, m_minSelectionAngle) * m_targetDirectionWeightMultiplier;
    }

    private void Select(IGamepadSelectable? chosen)
    {
        if (chosen == m_currentSelection)
            return;

        (m_currentSelection, m_lastSelectionTimeStamp) = (chosen, m_globalUpdater.time);
        m_selectedObject.value = chosen?.gameObject;
        m_selectedObjectRadius.value = chosen?.radius ?? 0;
        m_globalDataService.BroadcastMessage(
            new GamepadSelectionChangedMessage(SceneObject, m_selectedObject.value, m_selectedObjectRadius.value)
        );
        m_onSelectionChanged.Trigger();
    }
}
