/*
 * Carries object presses, the action button and the sprint from the senders to the listeners.
 * Object presses are sorted by type into one event each, and reach only the raw events while the
 * service is disabled. The sprint is a held input: press and release update heldSprint, and a
 * release stopped by the gates goes through ReleaseBehindGates.
 */
namespace Sorvel.Core;

public partial class InputService
{
    public event ButtonEvent? OnSprintRelease;
    public event ButtonEvent? OnSprintPress;
    public event ButtonEvent? OnSprintStay;
    public event ButtonEvent? OnActionPress;
    public event ObjectEvent? OnCreationPress;
    public event ObjectEvent? OnConservationPress;
    public event ObjectEvent? OnDestructionPress;
    public event ObjectEvent? OnRorevPress;
    public event ObjectEvent? OnOtherPress;

    /// <summary>Only while the service is disabled.</summary>
    public event ObjectEvent? OnConservationPressRaw;

    /// <inheritdoc cref="OnConservationPressRaw"/>
    public event ObjectEvent? OnDestructionPressRaw;

    public void ProcessPointAsInputPress(Vector3 worldPoint)
    {
        // The ray starts one unit before the point and looks along positive Z, so a point at Z 0
        // is probed from Z -1 and a collider lying exactly there is still ahead of the ray.
        var ray = new Ray(worldPoint - Vector3.UnitZ, Vector3.UnitZ);
        if (InputClickeableBehaviour.FirstAlong(ray, out var point) is { } pressed)
            SendPress(InputSource.None, pressed, point);
    }

    public void SendPress(InputSource source, InputClickeableBehaviour pressed, Vector3 point) =>
        SendPressInput(source, pressed.objectType, new ObjectPressEventArgs(pressed.SceneObject, point));

    public void SendPressInput(InputSource source, InputClickeableType type, ObjectPressEventArgs press)
    {
        // While disabled, neither the masks nor the source are consulted, and the source is not
        // remembered.
        if (!m_enabled)
        {
            NotifyRawPress(type, press);
        }
        else if (AcceptsPress(source))
        {
            NotifyPress(type, press);
            RememberSource(source);
        }
    }

    public virtual void SendActionPress(InputSource source)
    {
        // The Press control is not tested here. An object press that a listener sends in answer
        // still meets that test in SendPressInput.
        if (!Accepts(source))
            return;

        OnActionPress?.Invoke();
        AnnounceActivity(source);
        RememberSource(source);
    }

    public void SendToggleSprint(InputSource source, bool active)
    {
        if (active)
            SendSprintPress(source);
        else
            SendSprintRelease(source);
    }

    public void SendSprintPress(InputSource source)
    {
        if (!AcceptsPress(source))
            return;

        // The hold is recorded before listeners run, so a release sent from inside one of them is
        // not overwritten.
        heldSprint.Set(source, isHeld: true);
        OnSprintPress?.Invoke();
        AnnounceActivity(source);
        RememberSource(source);
    }

    public void SendSprintStay(InputSource source)
    {
        // A stay neither starts a hold nor changes the remembered source; a sprint begins only
        // with a press.
        if (!AcceptsPress(source))
            return;

        OnSprintStay?.Invoke();
        AnnounceActivity(source);
    }

    public void SendSprintRelease(InputSource source)
    {
        if (!AcceptsPress(source))
        {
            // With Press masked off, the hold ends whoever has it; otherwise it ends only if the
            // holder's own source is blocked too.
            ReleaseBehindGates(heldSprint, Allows(InputControl.Press));
            return;
        }

        heldSprint.Set(source, isHeld: false);
        OnSprintRelease?.Invoke();
        AnnounceActivity(source);
    }

    private bool AcceptsPress(InputSource source) => Allows(InputControl.Press) && Accepts(source);

    private void NotifyPress(InputClickeableType type, ObjectPressEventArgs press)
    {
        var listeners = type switch
        {
            InputClickeableType.Creation => OnCreationPress,
            InputClickeableType.Destruction => OnDestructionPress,
            InputClickeableType.Conservation => OnConservationPress,
            InputClickeableType.Rorev => OnRorevPress,
            InputClickeableType.Other => OnOtherPress,
            _ => null,
        };
        listeners?.Invoke(press);
        // Raised directly and not through AnnounceActivity, so a press from None counts as well,
        // as does a type that matches no event above.
        OnAnyEvent?.Invoke();
    }

    private void NotifyRawPress(InputClickeableType type, ObjectPressEventArgs press)
    {
        if (type == InputClickeableType.Destruction)
            OnDestructionPressRaw?.Invoke(press);
        else if (type == InputClickeableType.Conservation)
            OnConservationPressRaw?.Invoke(press);
    }
}
