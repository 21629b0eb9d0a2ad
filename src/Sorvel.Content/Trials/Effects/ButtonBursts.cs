/*
 * Builds one burst for each of three note kinds and puts them in a pool together with their looks
 * and the places where they appear. Look turns a note into library data, and AddButtonBursts reads
 * the looks back from the library by id before it makes the bursts. The pool's bursts, packages
 * and pivots are parallel lists, so position n means the same note in each, and the caller must
 * pass the transforms in the order of Kinds.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The bursts that a note button gives, tried over the garden's lamps: the keypad's 1, 2 and 3 fire the burst of
/// creation, conservation and destruction over the first, second and third lamp, in the note's sign and colours. Each
/// burst takes its sign and colours from the garden's library of note looks.
/// </summary>
public static class ButtonBursts
{
    /// <summary>
    /// A note's position here serves as its id in the library lookup and as its index in the pool,
    /// so reordering moves the bursts to other lamps.
    /// </summary>
    private static readonly Note[] Kinds = [Notes.Creation, Notes.Conservation, Notes.Destruction];

    public static NoteVFX_ParticleOnButtonPool AddButtonBursts(this Scene scene, IEnumerable<Transform> buttons)
    {
        var root = scene.Add("Button bursts");
        var library = root.Add(
            new VisualNoteLibrary { m_VNCData = [.. Kinds.Select(Look)], m_FallbackData = Look(Notes.Creation) }
        );
        // The lookups are asserted to be non-null, so a kind without stroke data fails here while
        // the scene is built. The array fixes the results, since they are walked twice below.
        var looks = Kinds.Select((_, id) => library.GetData((byte)id)!.m_VNSData!).ToArray();
        return root.Add(
            new NoteVFX_ParticleOnButtonPool
            {
                m_NoteVFXs = [.. looks.Select((_, id) => AddBurst(root, $"Burst {id}"))],
                m_Packages =
                [
                    .. looks.Select(look => new NoteVFXOnButtonPackage(
                        look.m_StrokeTexture,
                        look.m_StrokeColor,
                        look.m_PaintedColor
                    )),
                ],
                m_ButtonPivots = [.. buttons],
            }
        );
    }

    /// <summary>
    /// A note without a symbol material gets a null stroke texture and no error.
    /// </summary>
    private static VisualNoteCompleteData Look(Note note) =>
        new()
        {
            m_Type = (byte)note.type,
            m_VNSData = new VisualNoteStrokeData
            {
                m_StrokeColor = note.mainColor,
                m_PaintedColor = note.secondaryColor,
                m_StrokeTexture = note.symbolMaterial?.MainTexture,
            },
            m_VNFData = new VisualNoteFillerData { m_CameraColor = note.mainColor },
        };

    private static NoteVFX_ParticleOnButton AddBurst(SceneObject root, string name)
    {
        var burst = root.AddChild(name);
        // Starts white because the note's colours come separately, in the pool's packages. World
        // space keeps a released particle in place even if the burst object moves on.
        var main = burst.AddParticles(
            "Glow",
            ParticleArt.Shining(ParticleArt.Glow, Garden.Effect),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [1],
                StartLifetime = 0.6f,
                StartSize = 2.4f,
                StartColor = Color.White,
                SizeOverLife = Curve.EaseOut(0.4f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.7f),
            }
        );
        // Sparks and sign hang under the glow's object, with orders 1 and 2 above it, so the sign
        // is drawn in front.
        var sparks = main.SceneObject.AddBurst("Sparks", Color.White, 16, 2.2f, Garden.Effect + 1, ring: 0.3f);
        // A single particle that drifts 0.8 * 0.9 = 0.72 units in its life and outlasts the glow
        // by 0.3 seconds, so the sign is the last thing seen.
        var symbol = main.SceneObject.AddParticles(
            "Sign",
            ParticleArt.Shining(ParticleArt.Glow, Garden.Effect + 2),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [1],
                StartLifetime = 0.9f,
                StartSize = 1.1f,
                StartSpeed = 0.8f,
                Shape = EmitterShape.Cone(0),
                StartColor = Color.White,
                SizeOverLife = Curve.EaseOut(0.7f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.5f),
            }
        );
        // The glow fills two roles, as the main particle and as the glow.
        return burst.Add(
            new NoteVFX_ParticleOnButton
            {
                m_Transform = burst.Transform,
                m_MainParticle = main,
                m_Glow = main,
                m_Sparks = sparks,
                m_Symbols = [symbol],
            }
        );
    }
}
