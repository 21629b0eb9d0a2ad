namespace Sorvel.Content;

/// <summary>
/// A ridge of boulders cuts off the top of the room. Behind it, out of reach of any wave, a string runs along the
/// ridge: past a ball of lightning, a listener of conservation, a second, dark coil, and on to a lock of creation that
/// opens the way on, whose link runs down to it. A second string climbs from the open water through the ridge and
/// crosses the first, so a note sung into it is handed on along the ridge. Below, a switch of destruction stands in
/// the open, and a chain of electromagnetic nodes runs from it over the ridge and forks to both coils; a shorter chain
/// runs from the listener to the dark coil.
/// From the entrance the player sings creation into the climbing string, and it dies in the lightning. Thrown, the
/// switch sends its red signal up the chain: the lightning goes out, but the dark coil lights, and creation now dies
/// there, past the listener, which shakes at it. The listener can be reached by the string alone, and only now that
/// the first coil is out: conservation sung into the string throws it, its own chain puts the second coil out, and
/// creation reaches the lock at last. The switch and the listener can be used again, so a wrong order costs nothing.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>The ridge's middle line across the room, from the centre.</summary>
    private const float RidgeY = 6.2f;

    /// <summary>The string behind the ridge, from the centre.</summary>
    private const float BehindY = 7.9f;

    /// <summary>Where the climbing string runs up through the ridge, from the centre.</summary>
    private const float ClimbX = 4.2f;

    private const float CoilRadius = 0.7f;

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

    /// <summary>From the switch, forking over the ridge to both coils.</summary>
    public ElectroChain SwitchChain { get; private set; } = null!;

    public ElectroChain ListenerChain { get; private set; } = null!;

    /// <summary>Beside the climbing string, where a note is carried up it, out of the lock's and the listener's reach.</summary>
    public Vector2 IntoTheClimb => Chain.At(new Vector2(ClimbX + 1.4f, 1));

    /// <summary>Before the switch, in its hearing.</summary>
    public Vector2 BeforeTheSwitch => Chain.At(new Vector2(-0.6f, -1.6f));

    private partial void AddChain()
    {
        var room = Chain;
        scene.AddStringEffects();
        AddRidge(room);

        ChainClimb = room.Root.AddString(new Vector2(ClimbX, -0.5f), new Vector2(ClimbX, BehindY + 0.5f));
        ChainBehind = room.Root.AddString(new Vector2(ClimbX + 0.5f, BehindY), new Vector2(-3, BehindY));
        FirstCoil = room.Root.AddElectroObstacle(room.SaveId("first coil"), new(2.8f, BehindY), CoilRadius);
        SecondCoil = room.Root.AddElectroObstacle(
            room.SaveId("second coil"),
            new(-0.2f, BehindY),
            CoilRadius,
            isOn: false
        );
        ChainListener = scene.AddNoteLock(room.At(new Vector2(1.3f, BehindY)), ChainListenerNote);
        ChainLock = scene.AddNoteLock(room.At(new Vector2(-1.9f, BehindY)), ChainLockNote);

        // The switch settles back after each throw and keeps no record: the coils keep theirs, so that a restore
        // leaves them as they were and throws nothing again.
        ChainSwitch = room.AddNoteSwitch(new Vector2(0, -0.2f), ChainSwitchNote, toggle: true, "coils");
        ChainSwitch.Visual.m_save = false;

        // Up from beside the switch to a fork under the ridge, and over it to the foot of each coil; the listener's
        // chain runs along above the string to the second coil, far enough from the other's ends to stay its own.
        var trunk = new Vector2[] { new(1.3f, -0.2f), new(1.3f, 1), new(1.3f, 2.2f), new(1.3f, 3.4f), new(1.3f, 4.6f) };
        Vector2[] left = [new(-0.2f, 4.6f), new(-0.2f, 5.8f), new(-0.2f, 6.8f)];
        Vector2[] right = [new(2.8f, 4.6f), new(2.8f, 5.8f), new(2.8f, 6.8f)];
        SwitchChain = room.AddElectroChain(
            [.. trunk, .. left, .. right],
            ChainSwitch.Visual.m_OnTriggered,
            "Switch chain"
        );
        ListenerChain = room.AddElectroChain(
            [new(1.3f, BehindY + 1.05f), new(0.1f, BehindY + 1.05f)],
            ChainListener.Opened,
            "Listener chain"
        );
        var (toSecond, toFirst) = (trunk.Length + left.Length - 1, trunk.Length + left.Length + right.Length - 1);
        SwitchChain.Struck[toFirst].m_onStruck.Fires(FirstCoil.SwitchOff);
        SwitchChain.Struck[toSecond].m_onStruck.Fires(SecondCoil.SwitchOn);
        ListenerChain.Reached.Fires(SecondCoil.SwitchOff);

        FarAway.Entrance!.KeptOpenBy(ChainLock.Opened, "lock", link: (ChainLock.Transform.Position.XY, Palette.Glow));
        room.AddAreaCamera("whole room", room.At(new Vector2(0, 0.5f)), size: 22, radius: room.Radius - 0.5f);
    }

    /// <summary>
    /// Boulders that overlap from membrane to membrane, the outermost past it, so that neither Verir nor a wave
    /// finds a way between them.
    /// </summary>
    private static void AddRidge(Room room)
    {
        const int Boulders = 16;
        const float Reach = 8.25f;
        for (var i = 0; i < Boulders; i++)
        {
            var x = -Reach + 2 * Reach * i / (Boulders - 1);
            var radius = 0.72f + 0.08f * MathF.Sin(i * 2.3f);
            var y = RidgeY + 0.15f * MathF.Sin(i * 1.7f);
            room.AddRock(new Vector2(x, y), radius, seed: 501 + i);
        }
    }
}
