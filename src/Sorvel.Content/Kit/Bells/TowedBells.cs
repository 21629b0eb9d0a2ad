using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>
/// A bell on a long cord that Verir can tow, in one line: <c>room.AddTowedBell(new Vector2(-5, -4),
/// Notes.Conservation, emits: Notes.Ripple, verir)</c>. It is the bell of <see cref="Bells.AddBell"/>, given a body and
/// a bud on its crown. Its note both rings it and takes it up: a line of light runs from it to Verir, the bud blanches
/// and turns gold, a fermata rises over it, and it trails him on a tow line. Its note again rings it where it is and lets
/// it go; a moment later it drifts back along its cord to where it hangs, so that a bell left in a corner, or lost with
/// Verir, comes home. Nothing of it is saved: the level's restore finds it at home.
/// </summary>
public static class TowedBells
{
    /// <summary>Of the bell's body, which meets rocks and membranes.</summary>
    public const float HullRadius = 0.85f;

    /// <summary>How high over the bell its cord is hooked.</summary>
    public const float HookHeight = 5;

    /// <param name="local">From the room's centre: where it hangs, and comes back to.</param>
    /// <param name="note">What rings it, takes it up and lets it go.</param>
    /// <param name="reach">How far from home its cord lets it be towed; by default as far as Verir swims.</param>
    /// <param name="takenBy">
    /// A note of its own that takes it up and lets it go, its sign on the bud; the note that rings it then only rings
    /// it, and the bell is deaf to this one. By default its ringing note does both.
    /// </param>
    /// <param name="takenWithin">
    /// How near the bell the note that takes it up must be sung to take it up; sung farther, the bud only shivers grey
    /// and the bell hangs on. By default from wherever the bell hears it.
    /// </param>
    public static TowedBell AddTowedBell(
        this Room room,
        Vector2 local,
        Note note,
        Note emits,
        Verir verir,
        float reach = 0,
        Note? takenBy = null,
        float takenWithin = 0
    )
    {
        var scene = room.Root.Scene ?? throw new InvalidOperationException("The room is not in a scene.");
        var home = room.Centre + local;
        var bell = scene.AddBell(home, note, emits, deafTo: takenBy);
        var root = bell.Transform.SceneObject;
        root.Add(new RigidBody { Kind = BodyKind.Dynamic, Drag = 3 });
        // Its body meets rocks, membranes and Verir, as a bouncing note's does, but no wave: a pushed thing would
        // cast a shadow over the bell's own answer.
        var hull = root.AddChild("Hull").On(GameLayers.BounceNote);
        hull.Add(new CircleCollider { Radius = HullRadius });
        hull.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.BounceNote });

        var resting = room.Palette.Glow.Toward(Hues.Pearl, 0.2f);
        var bud = root.AddChild("Bud", new Vector3(0, 1.3f, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = DraggableArt.Flower,
                    SortingOrder = BellArt.SortingOrder + 1,
                    Color = resting,
                }
            );
        bud.Transform.LocalScale = new Vector3(0.45f);
        var fermata = root.AddChild("Fermata", new Vector3(0, 3.3f, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = DraggableArt.Fermata,
                    SortingOrder = BellArt.SortingOrder + 2,
                    Color = Hues.Creation.WithAlpha(0),
                }
            );
        var (machine, _, drag, joint) = root.AddTowing(
            verir,
            bud,
            fermata,
            resting,
            reach: HullRadius,
            order: BellArt.SortingOrder
        );
        var (ear, heard) = takenBy is null ? (bell.Ear, bell.Rung) : AddTowSign(root, bud, takenBy);
        var budEar = root.Add(
            new BudEar
            {
                Ear = ear,
                Machine = machine,
                Within = takenWithin,
            }
        );
        heard.Fires(budEar.m_heard);
        budEar.m_passed.Fires(machine.m_ChangeState);
        if (takenWithin > 0)
            budEar.m_refused.Fires(AddRefusal(root, bud, machine, resting).Shiver);

        var cord = root.FindChild("Cord")?.Get<LineRenderer>();
        var homing = root.Add(
            new BellHome
            {
                Home = home,
                Machine = machine,
                Cord = cord,
                Reach = reach,
            }
        );
        verir.Died.Fires(homing.m_letGo);
        root.Add(new SaveListener()).m_onRestorComplete.Fires(homing.m_restored);
        return new TowedBell(bell, machine, drag, joint, homing, budEar.m_refused);
    }

    /// <summary>
    /// The sign of the note that takes the bell up, bright on its bud, the ear that hears that note, and what fires
    /// as it does.
    /// </summary>
    private static (NoteListener Ear, OutputEvent Heard) AddTowSign(SceneObject root, SpriteRenderer bud, Note takenBy)
    {
        var (ear, judge) = BellParts.AddJudge(root.AddChild("Tow ear"), takenBy, Bells.Radius);
        // Drawn as a note's icon is, its glyph on a plate of its colour, small enough that the bud shows round it.
        var sign = root.AddChild("Tow sign", bud.Transform.LocalPosition);
        sign.Transform.LocalScale = new Vector3(0.62f);
        sign.AddChild("Plate").AddSprite(NoteIconArt.SolidPlate(takenBy.mainColor), BellArt.SortingOrder + 2);
        sign.AddChild("Glyph").AddSprite(takenBy.melodyPattern_symbolOn!, BellArt.SortingOrder + 3);
        return (ear, judge.m_onCorrectNote);
    }

    /// <summary>The bud's ring: a dull slate that stands out from the bell's gold and the water's light alike.</summary>
    private static readonly Color BudGrey = Hues.ColdStar.Toward(Hues.Shade, 0.6f);

    /// <summary>The bud's grey shiver, with its sign if it has one, as the bud will not take the bell up.</summary>
    private static DeafShiver AddRefusal(SceneObject root, SpriteRenderer bud, DraggableObject machine, Color resting)
    {
        var ring = root.AddChild("Bud deaf", bud.Transform.LocalPosition);
        // Laid over the bell, not lit: a glowing ring reads white against the bright water, and grey is the refusal.
        var line = ring.Add(
            new LineRenderer
            {
                Points = [.. Figures.Circle(0.6f, points: 32).Select(point => point.WithZ(0))],
                Loop = true,
                Width = 0.09f,
                SortingOrder = BellArt.SortingOrder + 4,
                Enabled = false,
            }
        );
        var shiver = ring.Add(new DeafShiver { Ring = line, Grey = BudGrey });
        ring.Add(
            new BudShiver
            {
                Shiver = shiver,
                Bud = bud,
                Sign = root.FindChild("Tow sign")?.Transform ?? bud.Transform,
                Resting = resting,
                Machine = machine,
            }
        );
        return shiver;
    }
}
