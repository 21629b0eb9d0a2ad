/*
 * Lays out twenty-one motion, material and switching props on a grid of seven columns and three
 * rows, one station to a cell. Definition makes one PropsTrial for each scene, and the constructor
 * does all the building: it asks Station for a cell, passes it to an Add method and keeps what
 * that returns in a get-only property. The Add methods hang sprites and the component under test
 * on the station. Where a clip drives the component, its keys name the component by type, so the
 * Animator and the component sit on the same station. Two props lean on earlier ones: Lean rides
 * Eight, and Trail follows Wanderer.
 */
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The designers' motion and material components, each on a prop of its own, in three rows: things that move by
/// themselves and eyes that watch, things that clips drive and pieces that copy others, and props that switch: a bud
/// and a shell that a click opens and cracks, blades that a click knocks, lamps that come and go, fades, and toon
/// looks lit by a circling lamp.
/// </summary>
public sealed partial class PropsTrial
{
    /// <summary>
    /// Station multiplies these by whole cell numbers, so columns -3 to 3 reach from x = -12.9 to
    /// 12.9 and rows -1 to 1 from y = -5 to 5.
    /// </summary>
    private const float Column = 4.3f;
    private const float Row = 5;

    private readonly Scene scene;

    /// <summary>
    /// Each of the twenty-one cells is asked for once. A further prop needs a cell outside this
    /// range, since Station does not check whether a cell is taken and would put a second plinth
    /// over the first.
    /// </summary>
    private PropsTrial(Scene scene)
    {
        // Comes before any prop, because Station and AddTrail add to the scene through this field.
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);

        // The component goes on a child and not on the station, so the plinth is not carried along
        // the figure.
        Eight = Station(-2, 1)
            .AddChild("Eight")
            .Add(
                new Eight_shapewobble
                {
                    speed = 1.5f,
                    rangeX = 1.3f,
                    rangeY = 1,
                }
            );
        // Needs Eight to be built already: the fish becomes a child of its object and is carried
        // by it.
        Lean = AddLean(Eight.SceneObject);

        // This one goes on the station itself, so the plinth hangs under whatever it turns. The
        // plinth is offset along z alone, so a roll about z leaves it centred.
        Tumbler = Station(-1, 1)
            .Add(
                new RotateByAxis
                {
                    canRotate = true,
                    rotateZ = true,
                    amountZ = 90,
                }
            );
        Tumbler.SceneObject.AddSprite(TrialArt.Slab(new Vector2(2.4f, 0.5f)), order: 1);

        Wheel = AddWheel(Station(0, 1));
        Orbiter = AddOrbiter(Station(1, 1));
        Wanderer = Station(2, 1)
            .AddChild("Wanderer")
            .Add(
                new pieceWobble
                {
                    enableWobble = true,
                    wobType = WobType.Polar,
                    range = 1.2f,
                    speed = 2,
                }
            );
        Pearl(Wanderer.SceneObject, Hues.Destruction);
        // Must follow Wanderer, whose transform is the guide. The twin is not parented to it, so
        // the link between them is this reference alone.
        Trail = AddTrail(Wanderer.Transform);

        Drifters = AddDrifters(Station(-2, 0));
        // Also fills Steady as a side effect, which is why AddBurst is not static and why Steady
        // has a private setter.
        Burst = AddBurst(Station(-1, 0));
        Gather = AddGather(Station(0, 0));
        Ghost = AddGhost(Station(1, 0));
        Bruise = AddBruise(Station(2, 0));

        Glide = AddGlide(Station(-1, -1));
        Bloom = AddBloom(Station(1, -1));
        Lighting = AddLit(Station(-2, -1));
        Line = AddLines(Station(2, -1));

        Gaze = AddGaze(Station(-3, 1));
        Glance = AddGlance(Station(3, 1));
        Copies = AddCopies(Station(-3, 0));
        Rig = AddRig(Station(3, 0));
        Shell = AddShell(Station(-3, -1));
        Lamps = AddLamps(Station(0, -1));
        Fades = AddFades(Station(3, -1));
    }

    /// <summary>
    /// The constructor is private, so other classes get this trial through the definition. Nothing
    /// is built until the lambda is called with a scene, and each call builds a fresh set.
    /// </summary>
    public static SceneDefinition Definition { get; } = new("trial-props", scene => new PropsTrial(scene));

    public Eight_shapewobble Eight { get; }
    public UniversalRotateWithMovement Lean { get; }
    public RotateByAxis Tumbler { get; }
    public Pinwheel Wheel { get; }
    public OrbitingObject Orbiter { get; }
    public pieceWobble Wanderer { get; }
    public SoftenMovement Trail { get; }
    public RotatePieces Drifters { get; }
    public RadialScaling Burst { get; }
    public MoveTowardsCenter Gather { get; }
    public AlphaAnimator Ghost { get; }
    public DamageColorInterpolator Bruise { get; }
    public MoveTransformFromAtoB Glide { get; }
    public BudSwitch Bloom { get; }

    /// <summary>The shard of the burst that keeps its size while the others shrink.</summary>
    public FixScale Steady { get; private set; } = null!;

    /// <summary>A spinning slab, a shadow that copies half its roll and a mark that stays upright on it.</summary>
    public sealed record Pinwheel(RotateZPiece Spinner, WeightedCopyRotation Shadow, Transform Mark);

    /// <summary>
    /// Turns a cell into a place in the scene: Station(-2, 1) stands at (-8.6, 5, 0). The caller
    /// gets the bare station, with the plinth as its first child.
    /// </summary>
    private SceneObject Station(int column, int row)
    {
        var station = scene.Add("Station", new Vector3(column * Column, row * Row, 0));
        var plinth = station.AddChild("Plinth", new Vector3(0, 0, 0.5f));
        // Dividing by BubbleRadius brings art drawn at that radius to a radius of 2. Neighbouring
        // columns are 4.3 apart, so two such discs leave a gap of 0.3.
        plinth.Transform.LocalScale = new Vector3(2 / TrialStage.BubbleRadius);
        // Order -20 lies below the orders 0 to 2 that the props use, so the plinth is drawn behind
        // them.
        plinth.AddSprite(TrialArt.Water(Palette.Dawn), order: -20).Color = Color.White.WithAlpha(0.7f);
        return station;
    }

    private static SpriteRenderer Pearl(SceneObject owner, Color color, float radius = 0.4f)
    {
        // The size is set on this child and not on the owner, so components that move or scale the
        // owner start from its own scale, and the owner's other children are not resized.
        var look = owner.AddChild("Look");
        look.Transform.LocalScale = new Vector3(radius);
        var sprite = look.AddSprite(TrialArt.Pearl, order: 2);
        sprite.Color = color;
        return sprite;
    }

    /// <summary>A fish that rides the figure of eight and leans into its turns.</summary>
    private static UniversalRotateWithMovement AddLean(SceneObject rider)
    {
        // The lean component goes on the fish and not on the rider, so turning it leaves the
        // rider's own rotation alone. The slab is tall and thin, 0.35 by 1.3, so a small tilt can
        // be seen.
        var fish = rider.AddChild("Fish");
        fish.AddSprite(TrialArt.Slab(new Vector2(0.35f, 1.3f)), order: 2).Color = Hues.Creation;
        var lean = fish.Add(
            new UniversalRotateWithMovement
            {
                canRotateWithMovement = true,
                rotationWeight = 0.8f,
                rotationSpeed = 6,
            }
        );
        lean.maxObjectSpeed.Is(3);

        // Up is the screen's: this trial does not turn.
        lean.upReferenceTransform.Is(null);
        return lean;
    }

    /// <summary>A pale twin that trails the wanderer and lags behind its every turn.</summary>
    private SoftenMovement AddTrail(Transform guide)
    {
        // Added to the scene and not to a station, so neither the wanderer nor its station carries
        // the twin; only the component brings it along.
        var holder = scene.Add("Trail holder");
        var twin = holder.AddChild("Twin");
        Pearl(twin, Hues.Destruction.WithAlpha(0.45f), 0.3f);
        return holder.Add(
            new SoftenMovement
            {
                guidingTransform = guide,
                followingTransform = twin.Transform,
                followingSpeed = 1.5f,
                m_offsetZAxis = 0.1f,
            }
        );
    }

    private static Pinwheel AddWheel(SceneObject station)
    {
        var slab = station.AddChild("Spinner");
        slab.AddSprite(TrialArt.Slab(new Vector2(3, 0.45f)), order: 1);
        // A tenth of a turn each second makes a full turn in ten seconds.
        var spinner = slab.Add(new RotateZPiece { isRotating = true, turnsPersecond = 0.1f });

        // As a child of the slab, the mark is carried round near its end, 1.3 out of a half length
        // of 1.5, while FixedRotation sees to its own angle.
        var mark = slab.AddChild("Mark", new Vector3(1.3f, 0, 0));
        mark.Add(new FixedRotation { useOriginalRotation = true });
        // Stretched to an oval on purpose: on a round pearl nobody could see whether it stays
        // upright.
        Pearl(mark, Hues.Conservation, 0.3f).Transform.LocalScale = new Vector3(0.3f, 0.55f, 1);

        // A sibling of the spinner, not its child: as a child it would inherit the whole roll
        // before the component added its share. No weight is set below, so that share is the
        // component's default.
        var shade = station.AddChild("Shadow", new Vector3(0, 0, 0.2f));
        shade.AddSprite(TrialArt.Slab(new Vector2(3, 0.45f)), order: 0).Color = Hues.Shade.WithAlpha(0.6f);
        var shadow = station.Add(
            new WeightedCopyRotation { reference = slab.Transform, rotatedObjects = [shade.Transform] }
        );
        return new Pinwheel(spinner, shadow, mark.Transform);
    }

    private static OrbitingObject AddOrbiter(SceneObject station)
    {
        var orbiter = station.AddChild("Orbiter");
        var strokes = new Transform[3];
        // The looks shrink from 0.9 to 0.7 to 0.5 and pale towards white by 0, 0.3 and 0.6. At
        // half opacity each shows through the next.
        for (var i = 0; i < strokes.Length; i++)
            strokes[i] = Pearl(
                orbiter,
                Color.Lerp(Hues.Creation, Color.White, 0.3f * i).WithAlpha(0.5f),
                0.9f - 0.2f * i
            ).Transform.Parent!;
        foreach (var stroke in strokes)
            stroke.SceneObject.Name = "Stroke";
        return orbiter.Add(
            new OrbitingObject
            {
                radius = 1,
                stroke01 = strokes[0],
                stroke02 = strokes[1],
                stroke03 = strokes[2],
            }
        );
    }

    private static RotatePieces AddDrifters(SceneObject station)
    {
        var pieces = new RotatingPiece[3];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Three pieces, 120 degrees apart, at 90, 210 and 330 degrees and 1.3 from the middle.
            // The same point serves as position, target and reference, so each piece begins at
            // rest.
            var rest = Vectors.Direction(90 + 120 * i).WithZ(0) * 1.3f;
            var piece = station.AddChild("Drifter", rest);
            Pearl(piece, Hues.Conservation, 0.3f);
            pieces[i] = new RotatingPiece
            {
                piece = piece.Transform,
                target = rest,
                referencePosition = rest,
            };
        }
        return station.Add(
            new RotatePieces
            {
                pieces = pieces,
                speed = 2,
                spreadAngle = 35,
            }
        );
    }

    /// <summary>Five pieces that a clip throws out and gathers in again, one set after another.</summary>
    private RadialScaling AddBurst(SceneObject station)
    {
        var burst = station.Add(new RadialScaling { isAnimating = true });
        // The array holds the component's own sets, so giving a set its transforms here gives them
        // to the component. The order matches the clip's keys below.
        PieceSet[] sets = [burst.pieceSet01, burst.pieceSet02, burst.pieceSet03, burst.pieceSet04, burst.pieceSet05];
        foreach (var (index, set) in sets.Index())
        {
            var piece = station.AddChild("Shard", Vectors.Direction(90 + 72 * index).WithZ(0) * 0.3f);
            Pearl(piece, index == sets.Length - 1 ? Hues.Conservation : Hues.Destruction, 0.4f);
            set.transforms = [piece.Transform];
        }

        // The last shard flies out with the others but holds its size against the burst.
        Steady = sets[^1].transforms[0].SceneObject.Add(new FixScale { useOriginalScale = true });
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        4,
                        clip =>
                        {
                            // Each set runs 0.2 seconds behind the one before and needs 3 seconds
                            // to go out and back. The fifth starts at 0.8 and is home at 3.8,
                            // inside the loop of 4; a delay above 1 second would be cut off by the
                            // restart.
                            clip.Key<RadialScaling>(r => r.pieceSet01.distance, (0, 0), (1.5f, 0.22f), (3, 0));
                            clip.Key<RadialScaling>(r => r.pieceSet02.distance, (0.2f, 0), (1.7f, 0.22f), (3.2f, 0));
                            clip.Key<RadialScaling>(r => r.pieceSet03.distance, (0.4f, 0), (1.9f, 0.22f), (3.4f, 0));
                            clip.Key<RadialScaling>(r => r.pieceSet04.distance, (0.6f, 0), (2.1f, 0.22f), (3.6f, 0));
                            clip.Key<RadialScaling>(r => r.pieceSet05.distance, (0.8f, 0), (2.3f, 0.22f), (3.8f, 0));
                        }
                    )
                ),
            }
        );
        return burst;
    }

    private static MoveTowardsCenter AddGather(SceneObject station)
    {
        var pieces = new Transform[4];
        for (var i = 0; i < pieces.Length; i++)
        {
            var arm = station.AddChild("Arm");
            // The arms point at 45, 135, 225 and 315 degrees. Each bead sits at its arm's origin,
            // so one local offset, the same for all four, sends them out along different
            // diagonals.
            arm.Transform.LocalRotation = Quaternion.AboutZ(45 + 90 * i);
            var piece = arm.AddChild("Bead");
            Pearl(piece, Hues.Creation, 0.3f);
            pieces[i] = piece.Transform;
        }
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        4,
                        clip => clip.Key<MoveTowardsCenter>(m => m.m_AnimationToCenter, (0, 0), (2, 1), (4, 0))
                    )
                ),
            }
        );
        return station.Add(new MoveTowardsCenter { m_MoveableTransforms = pieces, m_StartDistanceFromCenter = 1.6f });
    }

    private static AlphaAnimator AddGhost(SceneObject station)
    {
        // The pearl's colour is given again as objectColor below; change both together to keep
        // them the same hue.
        var look = Pearl(station, Hues.Conservation, 1);
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        3,
                        clip =>
                            clip.Key<AlphaAnimator>(a => a.alphaBlend, (0, 0), (1.5f, 1), (3, 0))
                                .Key<AlphaAnimator>(a => a.allowBlend, true)
                    )
                ),
            }
        );
        return station.Add(new AlphaAnimator { meshRenderer = look, objectColor = Hues.Conservation });
    }

    /// <summary>A pearl that flushes red and pales again: the same shared material as its twin.</summary>
    private static DamageColorInterpolator AddBruise(SceneObject station)
    {
        // One material object is worn by both pearls and is also the entry's materialStart, so a
        // change of its colour shows on both at once. The end material is worn by neither.
        var skin = new Material { Color = Color.White };
        var left = Pearl(station.AddChild("Left", new Vector3(-0.8f, 0, 0)), Color.White, 0.6f);
        var right = Pearl(station.AddChild("Right", new Vector3(0.8f, 0, 0)), Color.White, 0.6f);
        left.SharedMaterial = right.SharedMaterial = skin;
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        3,
                        clip => clip.Key<DamageColorInterpolator>(d => d.progress, (0, 0), (1.5f, 1), (3, 0))
                    )
                ),
            }
        );
        return station.Add(
            new DamageColorInterpolator
            {
                materials =
                [
                    new()
                    {
                        materialStart = skin,
                        materialEnd = new Material { Color = Hues.Destruction },
                    },
                ],
            }
        );
    }

    private static MoveTransformFromAtoB AddGlide(SceneObject station)
    {
        // A sibling of the traveller, so the goal stays where it is while the traveller moves the
        // 3 units towards it.
        var destination = station.AddChild("Destination", new Vector3(1.5f, 0, 0));
        Pearl(destination, Hues.Shade, 0.2f);
        var traveller = station.AddChild("Traveller", new Vector3(-1.5f, 0, 0));
        Pearl(traveller, Hues.Creation, 0.4f);
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        4,
                        clip =>
                            clip.Key<MoveTransformFromAtoB>(m => m.m_AnimationInterpolation, (0, 0), (2, 1), (4, 1))
                                .Key<MoveTransformFromAtoB>(m => m.m_Animateable, true)
                    )
                ),
            }
        );
        return station.Add(
            new MoveTransformFromAtoB { m_MoveableObject = traveller.Transform, m_Destination = destination.Transform }
        );
    }

    /// <summary>A bud that a click opens: the flower grows in, stands in for the bud and shows its petals in turn.</summary>
    private static BudSwitch AddBloom(SceneObject station)
    {
        var bud = station.AddChild("Bud");
        Pearl(bud, Hues.Conservation, 0.5f);

        var flower = station.AddChild("Flower");
        // Switched off before its components are added, so that those that act on activation wait
        // for the click.
        flower.Active = false;
        flower.Add(new ScaleOnActivate { speed = 3 });
        Pearl(flower, Hues.Creation, 0.45f);
        var petals = new DelayedObject[5];
        for (var i = 0; i < petals.Length; i++)
        {
            var petal = flower.AddChild("Petal", Vectors.Direction(90 + 72 * i).WithZ(0) * 1.1f);
            Pearl(petal, Color.Lerp(Hues.Creation, Color.White, 0.5f), 0.4f);
            // The petals wait 0.3, 0.6, 0.9, 1.2 and 1.5 seconds; counting from i + 1 keeps even
            // the first from showing at once with the flower.
            petals[i] = new DelayedObject { _object = petal, _time = 0.3f * (i + 1) };
        }
        flower.Add(new DelayObjectActivation { objectsToDelay = petals });
        // Only the bud is listed, since the flower itself is switched by the toggle.
        flower.Add(new SwapObjectsOnActivate { originalObjects = [bud], swappedObjects = [] });

        // Sits on the station, which stays active while the flower is off.
        var toggle = station.Add(new ToggleObject { m_Object = flower });
        return station.Add(
            new BudSwitch
            {
                Toggle = toggle,
                Bud = bud,
                Flower = flower,
                Petals = [.. petals.Select(p => p._object)],
            }
        );
    }
}
