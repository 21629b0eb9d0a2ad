/*
 * Builds the machine by wiring the outputs of nodes to the inputs of others, so after the
 * constructor control runs through events and not through this class. Each Add method creates one
 * contraption and returns the events or parts that the next needs. The main path goes from the
 * lamps' flags and the starter pad to the wheel, then to the niche, while the beacon listens on
 * the message bus. The constructor's order matters, because later steps read properties that
 * earlier ones set.
 */
namespace Sorvel.Content;

/// <summary>
/// A machine made of nothing but flow nodes. Each small pad toggles its lamp. With all three lit, the big pad turns
/// the wheel; when the wheel stops the shutter goes, a pearl appears behind it, and the bus tells a beacon. Round it
/// sits a workshop of smaller contraptions (see the other half of this class).
/// </summary>
public sealed partial class FlowTrial
{
    private static readonly GlobalName<bool> LastLampIsLit = new("machine/lastLamp");

    private readonly Scene scene;

    private FlowTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        TrialStage.AddBubble(scene, Palette.Kelp);

        var hub = new Vector2(0, 1.2f);
        Lamps =
        [
            AddLamp("Gold", new(-4.6f, 0.6f), hub, Hues.Creation),
            AddLamp("Teal", new(-3.4f, 4.2f), hub, Hues.Conservation),
            AddLamp("Rose", new(3.4f, 4.2f), hub, Hues.Destruction),
        ];
        // The third flag travels by global name instead of by direct reference; the trigger below
        // reads it back under the same name.
        Lamps[2].IsLit.PublishAs(LastLampIsLit);

        var starter = AddPad(scene.Add("Starter", new Vector3(0, -3.6f, 0)), radius: 0.9f);
        // The event's host sits on the pad object, so this is the pad's own transform.
        Starter = starter.host!.Transform;
        Cable(Starter.Position.XY, hub);
        var allLit = scene.Add("All lit", new Vector3(0, -1.6f, 0)).Add<TripleFlagTrigger>();
        allLit.m_Flag0.Reads(Lamps[0].IsLit);
        allLit.m_Flag1.Reads(Lamps[1].IsLit);
        allLit.m_Flag2.Reads(LastLampIsLit);
        // The flags are checked when the starter is pressed, so lighting the last lamp does not
        // turn the wheel by itself.
        starter.Fires(allLit.m_ValidationEvent);

        (var turn, var turned, Wheel) = AddWheel(hub);
        allLit.m_OnTrigger.Fires(turn);

        (var open, Shutter, Niche) = AddNiche(new Vector2(4.8f, -0.6f), hub);
        turned.Fires(open);
        // Needs Shutter, which the niche has just supplied.
        Beacon = AddBeacon(new Vector2(0, 6.2f));

        // Must follow AddWheel, which sets Rider, and precede AddGate, which looks up the Berth
        // object by name with First and would throw if it were not there yet.
        AddWheelWatchers(allLit.m_OnTrigger, turned);
        Bench = AddBench(new Vector2(-5.4f, -2.6f));
        Gate = AddGate(new Vector2(5.2f, -3.4f));
    }

    public static SceneDefinition Definition { get; } = new("trial-flow", scene => new FlowTrial(scene));

    public IReadOnlyList<Lamp> Lamps { get; }
    public Transform Starter { get; }
    public Transform Wheel { get; }
    public SceneObject Shutter { get; }
    public Transform Niche { get; }
    /// <summary>
    /// The light on the beacon, not its socket, so it stays inactive until the beacon is lit.
    /// </summary>
    public SceneObject Beacon { get; }

    /// <summary>A pad's presses, at most two a second. A held pad is deaf until the scene has started.</summary>
    private static OutputEvent AddPad(SceneObject pad, float radius, bool held = false)
    {
        // The collider has the bare radius, while the ring is drawn 0.18 further out: a 0.9 pad
        // has a ring of 1.08, and presses on the ring itself miss.
        pad.On(GameLayers.Clickeable).Add(new CircleCollider { Radius = radius, IsTrigger = true });
        Scaled(pad.AddChild("Socket"), radius).AddSprite(TrialArt.Rock, order: 1);
        pad.AddGlowingLine(
            Figures.Circle(radius + 0.18f, 48),
            Palette.Kelp.Glow.WithAlpha(0.45f),
            loop: true,
            core: 0.03f
        );

        // A press runs from the binding through the button to the time filter. Callers get the
        // filter's output, so no listener can hear presses that it has held back.
        var button = pad.Add<AuxiliarUItoFlow>();
        var filter = pad.Add(new EventTimeFilter { m_interval = 0.5f });
        // A held pad's binding starts disabled and does not tick until the input module enables
        // it.
        var binding = pad.Add(new PressBinding { Pressed = button.OnButtonPress, Enabled = !held });
        if (held)
            pad.Add(new EnableInputModule { eventInputModule = binding });
        button.m_OnButtonPressed.Fires(filter.m_event);
        return filter.m_onEvent;
    }

    /// <summary>
    /// The light starts inactive, so a caller that wants it lit at once must set Active. Glow and
    /// bulb share this parent, and one switch covers both along with whatever is attached to it
    /// later.
    /// </summary>
    private static SceneObject AddLight(SceneObject socket, Color color, float radius)
    {
        var light = socket.AddChild(new SceneObject("Light") { Active = false });
        Scaled(light.AddChild("Glow"), 5 * radius).AddSprite(ParticleArt.Glow).Color = color.WithAlpha(0.7f);
        Scaled(light.AddChild("Bulb"), radius).AddSprite(TrialArt.Pearl, order: 2).Color = color;
        return light;
    }

    /// <summary>
    /// Used on child objects, so that the parent's collider and lines keep their true sizes.
    /// </summary>
    private static SceneObject Scaled(SceneObject thing, float scale)
    {
        thing.Transform.LocalScale = new Vector3(scale);
        return thing;
    }

    private Lamp AddLamp(string name, Vector2 at, Vector2 hub, Color color)
    {
        var lamp = scene.Add($"{name} lamp", at.WithZ(0));
        var pressed = AddPad(lamp, radius: 0.7f);
        var light = AddLight(lamp, color, radius: 0.52f);
        // This line is local to the lamp, hence hub - at: for Gold, (4.6, 0.6). As a part of the
        // light it shows just while the lamp is lit, over the fainter cable that stays.
        light.AddGlowingLine([Vector2.Zero, hub - at], color);
        Cable(at, hub);

        // The separator takes its subject to start on, and these start off.
        var toggle = lamp.Add<ToggleEventSeparator>();
        var power = lamp.Add(new ActivateDeactivateObject { m_id = $"lamp/{name}" });
        power.m_target.Is(light);
        pressed.Fires(toggle.m_OnTriggered);
        // The wiring is crossed on purpose of that starting state: the first press counts as on to
        // off and lights the lamp, the second as off to on and darkens it.
        toggle.m_OnOnToOff.Fires(power.m_activate);
        toggle.m_OnOffToOn.Fires(power.m_deactivate);
        // The flag follows the light object's own active state, not the count of presses.
        return new Lamp(lamp.Transform, light.Add<OutputBoolOnObjectEnable>().m_OutputBool);
    }

    /// <summary>
    /// Turn is the clutch's input, which enables motor and sign together; the motor's finish
    /// disables both again, ready for another turn.
    /// </summary>
    private (InputEvent Turn, OutputEvent Turned, Transform Wheel) AddWheel(Vector2 at)
    {
        var wheel = scene.Add("Wheel", at.WithZ(0));
        Scaled(wheel.AddChild("Hub"), 1.1f).AddSprite(TrialArt.Rock, order: 1);
        wheel.AddGlowingLine(Figures.Star(8, outer: 1.9f, inner: 1.4f), Palette.Kelp.Glow.WithAlpha(0.7f), loop: true);

        var motor = wheel.Add(
            new RotateObjectOnEvent
            {
                m_id = "wheel",
                objectToRotate = wheel.Transform,
                rotationValue = -112.5f,
                updateEveryFrame = true,
                Enabled = false,
            }
        );
        var sign = wheel.Add(new IsWordRotationActive { Enabled = false });
        var clutch = wheel.Add(new EnableDisableComponents { m_components = [motor, sign] });
        motor.rotationFinished.Fires(clutch.m_disable);
        // Publishes the transform under the name that the gear's follower reads.
        wheel.Add(new TransformAsGlobalVariable { m_globalVariableName = WheelTransform.Name });

        // The hub glows while the wheel is turning; the room's turning gear hears the same news.
        var glow = AddLight(wheel, Palette.Kelp.Glow, radius: 0.3f);
        Turning = glow;
        Rider = AddRider(wheel);
        var lamp = wheel.Add(new ActivateDeactivateObject { m_id = "wheel/turning" });
        lamp.m_target.Is(glow);
        var room = wheel.Add<WorldRotationEvents>();
        sign.rotationActive.Fires(lamp.m_activate, room.enterEvent);
        sign.rotationInactive.Fires(lamp.m_deactivate);
        return (clutch.m_enable, motor.rotationFinished, wheel.Transform);
    }

    private (InputEvent Open, SceneObject Shutter, Transform Niche) AddNiche(Vector2 at, Vector2 hub)
    {
        var niche = scene.Add("Niche", at.WithZ(0));
        niche.AddGlowingLine(Figures.Circle(1.2f, 48), Palette.Kelp.Glow.WithAlpha(0.45f), loop: true, core: 0.03f);
        Cable(at, hub);

        var shutter = niche.AddChild("Shutter");
        shutter.AddSprite(TrialArt.Slab(new Vector2(1.6f)), order: 3);
        var latch = niche.Add(new DeactivateObject { m_id = "shutter", m_delay = 0.5f });
        latch.m_target.Is(shutter);

        // A template that is not added to the scene; the spawner makes the pearl from it. Its
        // light is switched on because AddLight leaves it off.
        var pearl = new SceneObject("Pearl");
        AddLight(pearl, Color.White, radius: 0.5f).Active = true;
        var spawner = niche.Add(new SpawnObject { m_createPool = true });
        spawner.m_template.Is(pearl);
        spawner.m_parent.Reads(niche.Add<OUTPosition>().myPosition);
        // Spawning hangs on the latch's own event and not on the wheel's stop, which ties the
        // pearl to the shutter's going.
        latch.m_onDeactivate.Fires(spawner.m_spawn);
        return (latch.m_deactivate, shutter, niche.Transform);
    }

    /// <summary>No event leads here: it hears every deactivation on the bus, and looks whether it was the shutter.</summary>
    private SceneObject AddBeacon(Vector2 at)
    {
        var beacon = scene.Add("Beacon", at.WithZ(0));
        Scaled(beacon.AddChild("Socket"), 0.5f).AddSprite(TrialArt.Rock, order: 1);
        var light = AddLight(beacon, Palette.Kelp.Glow, radius: 0.38f);

        var ear = beacon.Add(new GameMessageListener { m_messageId = GameMessageId.ObjectDeactivated });
        var unlessShut = beacon.Add(new TriggerWithBoolCondition { m_expectedValue = false });
        var relay = beacon.Add(new FlowEventTimedRelays { delay = 0.5f });
        var power = beacon.Add(new ActivateObject { m_id = "beacon" });
        // While the shutter is active the flag is true, which does not match the expected false,
        // so other deactivations are ignored. Once it is gone the flag matches, and the light
        // follows half a second later.
        unlessShut.m_condition.Reads(Shutter.Add<OutputBoolOnObjectEnable>().m_OutputBool);
        power.m_target.Is(light);
        ear.m_onMessageReceived.Fires(unlessShut.m_evaluateConditions);
        unlessShut.m_OnValidateTriggered.Fires(relay.triggerEvent);
        relay.delayedEvent.Fires(power.m_activate);
        return light;
    }

    /// <summary>
    /// The cable object is given no position, so both ends are scene coordinates.
    /// </summary>
    private void Cable(Vector2 from, Vector2 to) =>
        scene.Add("Cable").AddGlowingLine([from, to], Palette.Kelp.Light.WithAlpha(0.3f), core: 0.025f);

    public sealed record Lamp(Transform Pad, OutputBool IsLit);

    private sealed class PressBinding : Component
    {
        public Action? Pressed;

        protected override void Tick()
        {
            // Each pad polls for itself and answers just when the picked collider is its own. The
            // mask keeps things on other layers from catching the ray first.
            if (
                TrialStage.Press() is { } ray
                && Physics.Pick(ray, 100, Mask.Clickeable)?.Collider.SceneObject == SceneObject
            )
                Pressed?.Invoke();
        }
    }
}
