namespace Sorvel.Content;

/// <summary>
/// A ridge of boulders cuts off the top of the room. Behind it, out of reach of any wave, a string runs along the
/// ridge: past a ball of lightning, a listener of conservation, a second, dark coil, and on to a lock of creation that
/// opens the way on, whose link runs down to it. A second string climbs from the open water through the ridge and
/// crosses the first by the way in, so a note sung into it is handed on along the ridge. Below, by the way on, a switch
/// of destruction stands in the open, out of the climbing string's reach, and a chain of electromagnetic nodes runs
/// from it and forks under the ridge, one branch climbing to the foot of each coil; a shorter chain runs from the
/// listener along above the string to the dark coil's crown.
/// From the entrance the player sings creation into the climbing string, and it dies in the lightning. Thrown, the
/// switch sends its red signal up the chain: the lightning goes out, but the dark coil lights, and creation now dies
/// there, past the listener, which shakes at it. The listener can be reached by the string alone, and only now that
/// the first coil is out: conservation sung into the string throws it, its own chain puts the second coil out, and
/// creation reaches the lock at last. The switch and the listener can be used again, so a wrong order costs nothing.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>The ridge's middle line across the room, from the centre.</summary>
    private const float RidgeY = 4.6f;

    /// <summary>The string behind the ridge, from the centre.</summary>
    private const float BehindY = 6.5f;

    /// <summary>Where the climbing string runs up through the ridge, on the side of the way in.</summary>
    private const float ClimbX = -5.3f;

    /// <summary>
    /// Along the string behind the ridge, from the crossing: the lit coil, the listener, the dark coil, the lock.
    /// </summary>
    private const float FirstCoilX = -3.6f;

    private const float ListenerX = -1.5f;
    private const float SecondCoilX = 0.6f;
    private const float LockX = 3;

    private const float CoilRadius = 1;

    /// <summary>Where the switch's chain forks under the ridge, below the second coil.</summary>
    private const float ForkY = 2.6f;

    /// <summary>What the lock behind the ridge wants, and so the way on.</summary>
    public static readonly Note ChainLockNote = Notes.Creation;

    public static readonly Note ChainSwitchNote = Notes.Destruction;

    public static readonly Note ChainListenerNote = Notes.Conservation;

    /// <summary>Climbs from the open water through the ridge.</summary>
    public NoteString ChainClimb { get; private set; } = null!;

    /// <summary>Runs behind the ridge, from the climbing string to the lock.</summary>
    public NoteString ChainBehind { get; private set; } = null!;

    /// <summary>On from the start, where the climbing string's notes come onto the string behind the ridge.</summary>
    public ElectroObstacle FirstCoil { get; private set; } = null!;

    /// <summary>Off at first, between the listener and the lock.</summary>
    public ElectroObstacle SecondCoil { get; private set; } = null!;

    /// <summary>Puts the first coil out and lights the second.</summary>
    public NoteSwitch ChainSwitch { get; private set; } = null!;

    /// <summary>Behind the ridge, on the string: puts the second coil out.</summary>
    public NoteLock ChainListener { get; private set; } = null!;

    public NoteLock ChainLock { get; private set; } = null!;

    /// <summary>From the switch, forking under the ridge and climbing over it to both coils.</summary>
    public ElectroChain SwitchChain { get; private set; } = null!;

    public ElectroChain ListenerChain { get; private set; } = null!;

    /// <summary>Beside the climbing string, where a note is carried up it, out of the switch's hearing.</summary>
    public Vector2 IntoTheClimb => Chain.At(new Vector2(ClimbX - 1.3f, 0.2f));

    /// <summary>Before the switch, in its hearing, and out of reach of the climbing string.</summary>
    public Vector2 BeforeTheSwitch => Chain.At(new Vector2(3.8f, -3.4f));

    private partial void AddChain()
    {
        var room = Chain;
        scene.AddStringEffects();
        room.AddRidge(RidgeY, reach: 8.7f, seed: 501);

        ChainClimb = room.Root.AddString(new Vector2(ClimbX, -2), new Vector2(ClimbX, BehindY + 0.5f));
        ChainBehind = room.Root.AddString(new Vector2(ClimbX - 0.5f, BehindY), new Vector2(LockX + 1.6f, BehindY));
        FirstCoil = room.Root.AddElectroObstacle(room.SaveId("first coil"), new(FirstCoilX, BehindY), CoilRadius);
        SecondCoil = room.Root.AddElectroObstacle(
            room.SaveId("second coil"),
            new(SecondCoilX, BehindY),
            CoilRadius,
            isOn: false
        );
        ChainListener = scene.AddNoteLock(room.At(new Vector2(ListenerX, BehindY)), ChainListenerNote);
        ChainLock = scene.AddNoteLock(room.At(new Vector2(LockX, BehindY)), ChainLockNote);

        // The switch settles back after each throw and keeps no record: the coils keep theirs, so that a restore
        // leaves them as they were and throws nothing again.
        ChainSwitch = room.AddNoteSwitch(new Vector2(3, -2.2f), ChainSwitchNote, toggle: true, "coils");
        ChainSwitch.Visual.m_save = false;

        // From beside the switch to a fork under the second coil: on up to its foot, and along under the ridge and up
        // to the first coil's. The signal weakens at each node, so the chain turns full red at a faint strike, and is
        // seen to reach the first coil's foot. The listener's chain runs above the string to the second coil's crown,
        // far enough from the other's ends to stay its own.
        var (start, turn, fork) = (
            new Vector2(1.8f, -2.2f),
            new Vector2(SecondCoilX, -2.2f),
            new Vector2(SecondCoilX, ForkY)
        );
        var corner = new Vector2(FirstCoilX, ForkY);
        Vector2[] trunk = [start, .. Run(start, turn, 1), .. Run(turn, fork, 3)];
        Vector2[] up = [.. Run(fork, new Vector2(SecondCoilX, BehindY - 1.1f), 2)];
        Vector2[] along = [.. Run(fork, corner, 3)];
        Vector2[] climb = [.. Run(corner, new Vector2(FirstCoilX, BehindY - 1.1f), 2)];
        SwitchChain = room.AddElectroChain(
            [.. trunk, .. up, .. along, .. climb],
            ChainSwitch.Visual.m_OnTriggered,
            "Switch chain",
            redFrom: 0.12f
        );
        var crown = BehindY + 1.1f;
        ListenerChain = room.AddElectroChain(
            [new(ListenerX, crown), new((ListenerX + SecondCoilX) / 2, crown), new(SecondCoilX, crown)],
            ChainListener.Opened,
            "Listener chain"
        );
        var (toSecond, toFirst) = (
            trunk.Length + up.Length - 1,
            trunk.Length + up.Length + along.Length + climb.Length - 1
        );
        SwitchChain.Struck[toFirst].m_onStruck.Fires(FirstCoil.SwitchOff);
        SwitchChain.Struck[toSecond].m_onStruck.Fires(SecondCoil.SwitchOn);
        ListenerChain.Reached.Fires(SecondCoil.SwitchOff);

        FarAway.Entrance!.KeptOpenBy(ChainLock.Opened, "lock", link: (ChainLock.Transform.Position.XY, Palette.Glow));
        room.AddAreaCamera("whole room", room.Centre, size: 22, radius: room.Radius - 0.5f);
    }

    /// <summary>
    /// So many nodes evenly from one point, left out, to another, each near enough the last to pass the signal.
    /// </summary>
    private static IEnumerable<Vector2> Run(Vector2 from, Vector2 to, int nodes) =>
        Enumerable.Range(1, nodes).Select(i => Vector2.Lerp(from, to, i / (float)nodes));
}
