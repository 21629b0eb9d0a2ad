using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A seed pod that Verir can tow, in one line: <c>room.AddDraggable(new Vector2(2, -3), Notes.Creation, verir)</c>.
/// Sung its note, it is taken up: a line of light runs from it to Verir, it grows light and follows him on a tow
/// line, its flower blanches and then turns gold, and a fermata rises over it. Sung its note again, it is let go where
/// it is, throws a ring of motes, and its flower fades back to its resting colour. It is heavy enough for a plate
/// that waits for something pushed.
/// </summary>
public static class Draggables
{
    public const float Radius = 0.6f;

    /// <summary>How far behind Verir it trails at most while towed.</summary>
    public const float TowLength = 2;

    /// <summary>How far from the pod Verir's note is heard.</summary>
    public const float EarRadius = 3;

    /// <summary>Seconds of the flower's fade to white, and the moment at which it and the fermata are wholly gold.</summary>
    public const float ToWhite = 0.3f;
    public const float ToGold = 0.9f;

    /// <param name="local">From the room's centre.</param>
    /// <param name="note">What takes it up and lets it go.</param>
    public static Draggable AddDraggable(
        this Room room,
        Vector2 local,
        Note note,
        Verir verir,
        string name = "Seed pod"
    )
    {
        var scene = room.Root.Scene ?? throw new InvalidOperationException("The room is not in a scene.");
        var root = scene.Add(name, (room.Centre + local).WithZ(0)).On(GameLayers.Pushable);
        root.Add(new RigidBody { Kind = BodyKind.Dynamic, Drag = 3 });
        root.Add(new CircleCollider { Radius = Radius });
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Pushable });
        // A plate that waits for something pushed takes it as it does a block.
        root.Add(new AreaTracker { m_trackerTag = TrackerTag.PushObject, m_trackerId = "Pod" });

        var resting = room.Palette.Glow.Toward(Hues.Pearl, 0.2f);
        var gold = Hues.Creation;
        var shell = root.AddChild("Shell");
        shell.Transform.LocalScale = new Vector3(Radius / 0.9f);
        shell.Add(new SpriteRenderer { Sprite = DraggableArt.Shell(room.Palette), SortingOrder = DraggableArt.Order });
        var flower = shell
            .AddChild("Flower", new Vector3(0, 0.15f, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = DraggableArt.Flower,
                    SortingOrder = DraggableArt.Order + 1,
                    Color = resting,
                }
            );
        var fermata = root.AddChild("Fermata", new Vector3(0, 1.25f * Radius, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = DraggableArt.Fermata,
                    SortingOrder = DraggableArt.Order + 2,
                    Color = gold.WithAlpha(0),
                }
            );

        var (machine, idle, drag, joint) = root.AddTowing(
            verir,
            flower,
            fermata,
            resting,
            animator: new Animator { Controller = DraggableMotions.Controller, Phase = MathF.Abs(local.X * 0.23f) % 1 }
        );

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(EarRadius);
        var judge = earObject.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);
        judge.m_onCorrectNote.Fires(machine.m_ChangeState);
        return new Draggable(root, machine, idle, drag, joint, ear);
    }

    /// <summary>
    /// Makes a thing with a body towable by Verir: its two states, the line of light from it to him, the tow line that
    /// takes hold as it is taken up, and the sounds and motes of taking it up and letting it go. Whatever judges the
    /// note that takes it up fires the machine's <see cref="DraggableObject.m_ChangeState"/>.
    /// </summary>
    /// <param name="flower">Blanches and turns gold as it is taken up, and fades back to <paramref name="resting"/>.</param>
    /// <param name="fermata">Rises over it, gold, while it is towed.</param>
    /// <param name="animator">Told of each take and drop, when it has one.</param>
    /// <param name="reach">How wide the rings of motes are that taking it up and letting it go throw.</param>
    public static (DraggableObject Machine, IdleState Idle, DragState Drag, DistanceJoint Joint) AddTowing(
        this SceneObject root,
        Verir verir,
        SpriteRenderer flower,
        SpriteRenderer fermata,
        Color resting,
        Animator? animator = null,
        float reach = Radius,
        int order = DraggableArt.Order
    )
    {
        var gold = Hues.Creation;
        // The line is drawn in the world, so it leaves its parent at the first tick.
        var line = root.AddChild("Line").AddGlowingLine([Vector2.Zero, Vector2.Zero], gold, core: 0.08f);
        line.Enabled = false;
        line.SortingOrder = order - 1;
        var taken = root.AddBurst("Taken", gold.Toward(Hues.Pearl, 0.3f), 12, 2, order + 2, reach);
        var dropped = root.AddBurst("Dropped", resting, 16, 1.4f, order + 2, reach);

        var idle = root.Add(
            new IdleState
            {
                m_Flor = flower,
                m_ReceivedNote = taken,
                m_timeToChangeColor = 0.6f,
                m_ObjectiveColor = resting,
            }
        );
        var drag = root.Add(
            new DragState
            {
                m_LineRenderer = line,
                m_Flor = flower,
                m_Fermata = fermata,
                m_Verir = verir.Transform.SceneObject,
                m_EndDragParticles = dropped,
                m_ChangeToWhite = ToWhite,
                m_WhiteColor = Color.White,
                m_ChangeToYellow = ToGold,
                m_YellowColor = gold,
            }
        );
        var machine = root.Add(new DraggableObject { m_dragState = drag, m_idleState = idle });

        var joint = root.Add(
            new DistanceJoint
            {
                ConnectedBody = verir.Rigidbody,
                Distance = TowLength,
                IsRope = true,
            }
        );
        joint.Enabled = false;
        if (animator is not null)
            root.Add(animator);
        var tow = root.Add(new DragTow { Joint = joint, Animator = animator });
        var take = root.AddChild("Take").Add<AudioSfx>();
        take.m_audioEvent.Is(DraggableSounds.Take);
        take.m_externalVolume.Is(1);
        var drop = root.AddChild("Drop").Add<AudioSfx>();
        drop.m_audioEvent.Is(DraggableSounds.Drop);
        drop.m_externalVolume.Is(1);
        drag.m_OnDragStart.Fires(tow.m_take, take.m_playSfx);
        drag.m_OnDragEnd.Fires(tow.m_drop, drop.m_playSfx);

        return (machine, idle, drag, joint);
    }
}
