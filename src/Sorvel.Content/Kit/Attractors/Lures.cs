using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A lure that Verir lights with a press: <c>room.AddLure(at, holds: place, release: Notes.Destruction)</c>. It is a
/// post of three big gold beads in a ring that asks to be pressed, dim under a shade while it waits, with a star hidden
/// in its crown; a faint field and a faint beam already point from it to the hold, where a faint ring lies between two
/// spinning rocks.
/// Pressed, it lights: the shade lifts, a halo swells round it, the star slides up out of the crown, motes rise and the
/// field, the beam and the ring brighten. While it is lit it is an attractor: the first Varuva that it hears sing, pressed
/// or called, swims to the hold and is parked there, the rocks closing round it, until it hears its release note and
/// they part. Pressed again, it goes dark and deaf; what it holds stays held.
/// Nothing of its light is saved: a lure starts dark.
/// </summary>
public static class Lures
{
    /// <summary>Where a click, a tap or the pad finds the post.</summary>
    public const float PressRadius = 1.5f;

    /// <summary>How much larger than a two-rock attractor's its rocks at the hold are.</summary>
    private const float HoldRocksScale = 1.7f;

    /// <summary>How much larger than a bell's clappers its beads are.</summary>
    private const float BeadScale = 1.5f;

    /// <summary>Seconds that the light takes to come on or go off.</summary>
    public const float LightSeconds = 0.8f;

    private const int Order = AttractorArt.Order;

    private static readonly Color Gold = Color.Hex(0xFFCF70);

    /// <param name="at">In the world: the post, which is where it hears.</param>
    /// <param name="holds">In the world: where the Varuva that it calls rests.</param>
    /// <param name="release">The note that lets its Varuva go.</param>
    public static Lure AddLure(this Room room, Vector2 at, Vector2 holds, Note release, string name = "lure")
    {
        var attraction = room.AddAttractor(at, holds, release, parks: true, name);
        var root = attraction.Root;
        var ear = attraction.Ear.SceneObject;
        ear.Active = false;

        // Two rocks spin at the hold while it waits, and close round the Varuva that it draws there: larger than a
        // two-rock attractor's, so that closed they stand either side of it.
        var holdRocks = root.AddChild("Hold rocks", (holds - at).WithZ(0));
        holdRocks.Transform.LocalScale = new Vector3(HoldRocksScale);
        var rocks = attraction.DressWithRocks(holdRocks, Vector2.Zero, room.Palette);
        var field = AddField(root, holds - at, Gold);
        var (crown, waist, foot) = (
            Bead(root, "Crown", 0.8f * BeadScale, 2.2f * BeadScale),
            Bead(root, "Waist", 0, 1.6f * BeadScale),
            Bead(root, "Foot", -0.9f * BeadScale, 2.6f * BeadScale)
        );
        var symbol = root.AddChild("Star", new Vector3(0, 0.95f * BeadScale, 0));
        var star = symbol.Add(
            new SpriteRenderer
            {
                Sprite = LureArt.Star,
                SortingOrder = Order - 1,
                SharedMaterial = Blends.Additive,
                Color = Gold.WithAlpha(0),
            }
        );
        var beam = root.AddChild("Beam")
            .AddGlowingLine([Vector2.Zero, holds - at], room.Palette.Glow.WithAlpha(0), core: 0.025f);
        beam.SortingOrder = Order - 1;
        var ring = root.AddChild("Hold ring", (holds - at).WithZ(0))
            .AddGlowingLine(Figures.Circle(0.75f, points: 40), room.Palette.Glow.WithAlpha(0), loop: true, core: 0.03f);
        ring.SortingOrder = Order - 1;
        // A shade over each bead, so that dark the whole post reads unlit, and not its waist alone.
        SpriteRenderer[] shades =
        [
            .. new[] { crown, waist, foot }.Select(bead =>
            {
                var shade = bead
                    .SceneObject.AddChild("Shade")
                    .Add(
                        new SpriteRenderer
                        {
                            Sprite = ParticleArt.Glow,
                            SortingOrder = Order + 2,
                            Color = Hues.Foreground.WithAlpha(0),
                        }
                    );
                shade.Transform.LocalScale = new Vector3(0.5f);
                return shade;
            }),
        ];
        var halo = root.AddChild("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SortingOrder = Order - 1,
                    SharedMaterial = Blends.Additive,
                    Color = Gold.WithAlpha(0),
                }
            );
        halo.Transform.LocalScale = new Vector3(2.6f * BeadScale);
        // The ring round the post, a target for a press whether it is dark or lit.
        var target = root.AddChild("Press ring")
            .AddGlowingLine(Figures.Circle(PressRadius, points: 48), Gold.WithAlpha(0.7f), loop: true, core: 0.03f);
        target.SortingOrder = Order - 1;

        var look = root.Add(
            new AttractorVisualBehaviour
            {
                m_AttractorMesh_A = crown,
                m_AttractorMesh_B = waist,
                m_AttractorMesh_C = foot,
                m_BodyIlluminationData_A = LureArt.Crown,
                m_BodyIlluminationData_B = LureArt.Bead,
                m_BodyIlluminationData_C = LureArt.Bead,
                m_FieldColor = room.Palette.Glow,
                m_GlowColor = Gold.WithAlpha(0.8f),
                m_SymbolTransform = symbol.Transform,
                m_SymbolHiddenPosition = new Vector3(0, 0.95f * BeadScale, 0),
                m_SymbolShowingPosition = new Vector3(0, 2.2f * BeadScale, 0),
                m_AnimationTime = LightSeconds,
                m_Particles_Glow = Motes(root, "Glow", loop: true, rate: 4, Gold),
                m_Particles_On = Motes(root, "Lit", loop: true, rate: 10, room.Palette.Glow),
                m_Particles_Off = root.AddBurst("Dark", Gold.WithAlpha(0.5f), 8, 0.6f, Order + 3, ring: 0.4f),
            }
        );

        var button = root.AddChild("Button");
        button.Add(new CircleCollider { Radius = PressRadius, IsTrigger = true });
        button.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Other });
        var selectable = button.Add(
            new GamepadSelectable { m_clickeableType = InputClickeableType.Other, m_radius = PressRadius }
        );
        selectable.m_selectable.Is(button);
        selectable.m_canSelect.Is(true);
        var press = root.Add(new AttractorInputListener { m_inputButtonObject = button });

        var light = root.Add(
            new LureSwitch
            {
                Ear = ear,
                Field = field,
                Shades = shades,
                Symbol = star,
                Halo = halo,
                Lines = [beam, ring],
            }
        );
        light.m_dark.Reads(look.m_OutFieldColor);
        press.m_onAttractorPressed.Fires(light.m_pressed);
        light.m_lit.Fires(look.m_OnAttractorOn);
        light.m_darkened.Fires(look.m_OnAttractorOff);
        BellParts.AddSound(root, "Lit sound", LureSounds.Lit, light.m_lit);
        BellParts.AddSound(root, "Darkened sound", LureSounds.Darkened, light.m_darkened);
        return new Lure(attraction, light, button, rocks);
    }

    private static PropIllumination Bead(SceneObject root, string name, float y, float size)
    {
        var bead = BellArt.AddLit(root, name, BellArt.BeadSquare, Order, new Vector2(0, y));
        bead.Transform.LocalScale = new Vector3(size);
        return bead;
    }

    private static SpriteRenderer AddField(SceneObject root, Vector2 toHold, Color colour)
    {
        var field = root.AddChild("Field");
        field.Transform.LocalRotation = Quaternion.AngleAxis(
            MathF.Atan2(toHold.Y, toHold.X) * 180 / MathF.PI,
            Vector3.UnitZ
        );
        return field.Add(
            new SpriteRenderer
            {
                Sprite = AttractorArt.Field(toHold.Length()),
                SortingOrder = Order - 2,
                SharedMaterial = Blends.Additive,
                Color = colour.WithAlpha(0),
            }
        );
    }

    private static ParticleSystem Motes(SceneObject root, string name, bool loop, float rate, Color colour) =>
        root.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Dot, Order + 3),
            new()
            {
                Loop = loop,
                PlayOnActivation = name == "Glow",
                Space = ParticleSpace.World,
                MaxParticles = 16,
                RateOverTime = rate,
                Shape = EmitterShape.Ring(0.5f),
                StartSpeed = (0.1f, 0.35f),
                StartLifetime = (0.8f, 1.6f),
                StartSize = (0.03f, 0.08f),
                StartColor = colour.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.5f),
            }
        );
}

/// <summary>A lure as a level and a walkthrough need it.</summary>
/// <param name="Button">What a press finds.</param>
/// <param name="Rocks">The rocks at the hold.</param>
public sealed record Lure(NoteAttractor Attraction, LureSwitch Light, SceneObject Button, Attractor2RPieces Rocks)
{
    public bool IsLit => Light.IsLit;

    public Vector2 Position => Attraction.Root.Transform.Position.XY;
}
