using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A lipid wall, a barrier built of Varuva, in one line:
/// <c>room.AddLipidWall(new(-4, 2), new(4, 2), slots: 5, missing: [1, 2, 3], Notes.Creation, [spawn])</c>. Its fixed
/// pieces stand from the start; each missing slot is a dashed socket, which the first joining Varuva to swim into it
/// holds while it stays, and its socket lights. Sung the wall's note, every held Varuva glides into its place and turns
/// to match it, and a moment later the wall tries to close: with every slot filled it shines along its length and its
/// membrane shows, and otherwise its pieces shake and it fizzes. Only the Varuva of the spawn points given can join.
/// </summary>
public static class LipidWalls
{
    /// <summary>Wide enough for a follower that trails Verir to swim into as he stops by it.</summary>
    public const float SlotRadius = 1.1f;

    /// <summary>Seconds from the note until the wall tries to close, time for the Varuva to settle.</summary>
    public const float AttemptDelay = 2;

    /// <param name="from">From the room's centre: the first slot.</param>
    /// <param name="to">The last slot.</param>
    /// <param name="missing">The slots, counted from 0 at <paramref name="from"/>, that Varuva must fill.</param>
    /// <param name="note">What moves the held Varuva into the wall, and then tries it.</param>
    /// <param name="joiners">The spawn points whose Varuva can join the wall.</param>
    /// <param name="earReach">
    /// How far from the wall's middle it hears; by default a little past its ends. A wave is heard as its edge crosses
    /// the ear's, so a long wall wants a shorter reach than its length, or a wave sung within it is never heard.
    /// </param>
    /// <param name="showsNote">
    /// Holds the note's glyph out from the wall's middle, on the side that its heads face, so that the note is read
    /// without its colour or its sound.
    /// </param>
    public static LipidWall AddLipidWall(
        this Room room,
        Vector2 from,
        Vector2 to,
        int slots,
        IReadOnlyList<int> missing,
        Note note,
        IEnumerable<VaruvaSpawn> joiners,
        string name = "Lipid wall",
        float? earReach = null,
        bool showsNote = false
    )
    {
        if (slots < 2 || missing.Any(index => index < 0 || index >= slots))
            throw new ArgumentException($"A wall of {slots} slots cannot miss {string.Join(", ", missing)}.");
        foreach (var spawn in joiners)
            LetJoin(spawn);

        var root = room.Root.AddChild(name, ((from + to) / 2).WithZ(0));
        var along = to - from;
        // Heads face the side that the wall's ear stands on: to the left of the way from the first slot to the last.
        var turn = Quaternion.AboutZ(MathF.Atan2(along.Y, along.X) * Maths.RadiansToDegrees);
        var manager = root.Add(
            new LipidWallManager
            {
                rorevWallList = new SceneObject?[slots],
                missingRorevIndices = [.. missing],
                wallPositionList = new Transform?[missing.Count],
            }
        );

        var pieceColour = room.Palette.Glow.Toward(Hues.Spiral, 0.35f);
        var empty = room.Palette.Light.Toward(Hues.Pearl, 0.3f).WithAlpha(0.55f);
        var held = Hues.Creation.WithAlpha(0.95f);
        var subscribers = new List<LipidSlotSubscriber>();
        var places = new List<Transform>();
        var sockets = new List<SpriteRenderer>();
        for (var i = 0; i < slots; i++)
        {
            var at = (from + along * i / (slots - 1) - (from + to) / 2).WithZ(0);
            var place = root.AddChild($"Place {i + 1}", at);
            place.Transform.LocalRotation = turn;
            var j = missing.ToList().IndexOf(i);
            if (j < 0)
            {
                manager.rorevWallList[i] = AddPiece(root, room.Palette, at, turn, $"Piece {i + 1}");
                continue;
            }
            manager.wallPositionList[j] = place.Transform;
            places.Add(place.Transform);
            var slot = root.AddChild($"Slot {i + 1}", at).On(GameLayers.ObstacleSoft);
            slot.Add(new CircleCollider { Radius = SlotRadius, IsTrigger = true });
            subscribers.Add(slot.Add(new LipidSlotSubscriber { wallManager = manager, wallSlotIndex = i }));
            var socket = slot.AddChild("Socket");
            socket.Transform.LocalRotation = turn;
            socket.Transform.LocalScale = new Vector3(0.9f);
            sockets.Add(
                socket.Add(
                    new SpriteRenderer
                    {
                        Sprite = LipidArt.Socket,
                        SortingOrder = LipidArt.Order,
                        Color = empty,
                    }
                )
            );
        }

        var half = (to - from) / 2;
        AddBed(root, room.Palette, half, slots, missing);
        var membrane = root.AddChild("Membrane").AddGlowingLine([-half, half], pieceColour.Toward(Hues.Pearl, 0.4f));
        membrane.Enabled = false;
        membrane.SortingOrder = LipidArt.Order - 1;
        var fizz = AlongWall(root, "Fizz", Hues.Wrong, along.Length(), turn, 30);
        var shine = AlongWall(root, "Shine", Hues.Creation.Toward(Hues.Pearl, 0.4f), along.Length(), turn, 60);
        var look = root.Add(
            new LipidWallLook
            {
                Fizz = fizz,
                Shine = shine,
                Membrane = membrane,
                Slots = [.. subscribers],
                Sockets = [.. sockets],
                Empty = empty,
                Held = held,
            }
        );

        if (showsNote)
        {
            var facing = Vector2.Normalize(new Vector2(-along.Y, along.X));
            look.Icon = NoteIcon.AddTo(root, note, facing * 1.6f);
        }

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(earReach ?? along.Length() / 2 + 2.5f);
        var judge = earObject.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);
        var later = earObject.Add(new FlowEventTimedRelays { delay = AttemptDelay });
        judge.m_onCorrectNote.Fires(manager.MoveRorevToWall, later.triggerEvent);
        var attempt = earObject.Add(new LipidAttempt { manager = manager });
        later.delayedEvent.Fires(attempt.m_attempt);
        attempt.m_onAttempt.Fires(manager.WallCreationAttempt);

        var failing = root.AddChild("Fails").Add<AudioSfx>();
        failing.m_audioEvent.Is(LipidSounds.Fail);
        failing.m_externalVolume.Is(1);
        var closing = root.AddChild("Closes").Add<AudioSfx>();
        closing.m_audioEvent.Is(LipidSounds.Close);
        closing.m_externalVolume.Is(1);
        manager.WallCreationFaield2.Fires(look.m_failed, failing.m_playSfx);
        manager.WallCreationFailed1.Fires(look.m_failed, failing.m_playSfx);
        manager.WallCreationSuccessful.Fires(look.m_closed, closing.m_playSfx);
        return new LipidWall(root, manager, subscribers, places, ear, look);
    }

    /// <summary>
    /// Gives the spawn point's Varuva what joining a wall takes: it leaves behind its swimming and its hearing, and its
    /// figure turns to match its place.
    /// </summary>
    private static void LetJoin(VaruvaSpawn spawn)
    {
        var root = spawn.Template;
        if (root.Get<LipidSubscription>() is not null)
            return;
        var rorev = root.GetInChildren<Rorev>() ?? throw new ArgumentException("The spawn point makes no Rorev.");
        var figure = root.FindChild($"{spawn.Kind.Name} Varuva");
        var join = root.Add(
            new LipidSubscription
            {
                rorevMovementObject = root.FindChild("Mover"),
                rorevNotesObject = root.FindChild("Ear"),
                circleCollider = root.Get<CircleCollider>(),
                rigidBody = root.Get<RigidBody>(),
                animObject = figure,
                anim = figure?.FindChild("Body")?.Get<Animator>(),
            }
        );
        join.m_rorevState.Reads(rorev.m_rorevState);
        rorev.m_onStart.Fires(join.m_onRorevStart);
        join.OnGrounded.Fires(root.Add<LipidSettled>().m_settled);
    }

    private static SceneObject AddPiece(SceneObject wall, Palette palette, Vector3 at, Quaternion turn, string name)
    {
        var piece = wall.AddChild(name, at);
        piece.Transform.LocalRotation = turn;
        var drawn = piece.AddChild("Piece");
        drawn.Add(new SpriteRenderer { Sprite = LipidArt.Piece(palette), SortingOrder = LipidArt.Order + 1 });
        drawn.Transform.LocalScale = new Vector3(LipidArt.PieceScale);
        piece.Add(new Animator { Controller = LipidMotions.Controller, Phase = MathF.Abs(at.X * 0.21f) % 1 });
        return piece;
    }

    /// <summary>
    /// The wall's bed, behind its fixed pieces: a dark band between two pale edges, the two faces of a membrane, so that
    /// the wall reads as one barrier across the room before it is closed. It breaks off at every missing slot, so that
    /// its gaps read as gaps.
    /// </summary>
    private static void AddBed(SceneObject wall, Palette palette, Vector2 half, int slots, IReadOnlyList<int> missing)
    {
        var across = Vector2.Normalize(new Vector2(-half.Y, half.X));
        // The pieces' heads stand up from the wall's line and their tails hang below it: the bed runs along the tails.
        var centre = across * LipidArt.BedMiddle;
        var bed = wall.AddChild("Bed");
        Vector2 At(float slot) => centre - half + 2 * half * Math.Clamp(slot / (slots - 1), 0, 1);
        for (var first = 0; first < slots; first++)
        {
            if (missing.Contains(first))
                continue;
            var last = first;
            while (last + 1 < slots && !missing.Contains(last + 1))
                last++;
            var (start, end) = (At(first - 0.5f), At(last + 0.5f));
            var run = bed.AddChild($"Run {first + 1}");
            run.Add(
                new LineRenderer
                {
                    Points = [start.WithZ(0), end.WithZ(0)],
                    Color = palette.Deep.WithAlpha(0.4f),
                    Width = LipidArt.BedWidth,
                    SortingOrder = LipidArt.Order - 2,
                }
            );
            foreach (var side in new[] { -1, 1 })
            {
                var offset = across * side * LipidArt.BedWidth / 2;
                run.AddChild(side < 0 ? "Inner face" : "Outer face")
                    .AddGlowingLine(
                        [start + offset, end + offset],
                        palette.Light.Toward(Hues.Pearl, 0.5f).WithAlpha(0.55f),
                        core: 0.025f
                    )
                    .SortingOrder = LipidArt.Order - 2;
            }
            first = last;
        }
    }

    private static ParticleSystem AlongWall(
        SceneObject wall,
        string name,
        Color colour,
        float length,
        Quaternion turn,
        int count
    )
    {
        var system = wall.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Dot, LipidArt.Order + 2),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [count],
                Shape = EmitterShape.Edge(length),
                StartLifetime = (0.5f, 1),
                StartSpeed = (0.3f, 1.4f),
                StartSize = (0.07f, 0.14f),
                StartColor = colour,
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );
        system.Transform.LocalRotation = turn;
        return system;
    }
}
