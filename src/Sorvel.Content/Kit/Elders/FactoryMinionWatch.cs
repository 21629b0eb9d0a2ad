using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// The factory's minion while it lives: none once it has died, eaten or spent, and none for a copy that a save brings
/// back dead, whose death has already been told. The spawn point's own transform stays with a dead copy until the next
/// one replaces it, and an eaten Rorev keeps its life state as it goes.
/// </summary>
internal sealed class FactoryMinionWatch : FlowBehaviour
{
    public RorevSpawnPoint point = null!;
    public readonly InputEvent m_born = new();
    public readonly InputEvent m_died = new();
    public readonly InputEvent m_refresh = new();
    public readonly OutputTransform m_minion = new();

    /// <summary>0 while it waits for its tune, 1 while its minion lives.</summary>
    public readonly OutputInt m_phase = new();

    /// <summary>The ring of the tune, which is put away while the minion lives.</summary>
    public SceneObject? ring;

    /// <summary>As the ring is brought out again: it shows the tune afresh.</summary>
    public readonly OutputEvent m_onShowRing = new();

    private bool died;
    private bool shown;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_born))
            died = false;
        else if (input.name == nameof(m_died))
            died = true;
        Refresh();
    }

    protected override void Tick() => Refresh();

    private void Refresh()
    {
        var copy = point.outputRorev;
        var alive =
            !died
            && copy.Exists()
            && copy.GetInChildren<Rorev>() is { } rorev
            && (rorev.logicRorev is null ? point.m_rorevSpawnedSettings?.initialState.value : rorev.rorevState)
                is not (null or State.Dead);
        m_minion.value = alive ? copy!.Transform : null;
        m_phase.value = alive ? 1 : 0;
        if (ring is null || shown != alive)
            return;
        // Switched on first, so that the ring hears the call to show the tune.
        shown = !alive;
        ring.Active = shown;
        if (shown)
            m_onShowRing.Trigger();
    }
}
