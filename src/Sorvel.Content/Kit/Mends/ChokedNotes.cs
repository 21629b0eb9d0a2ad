using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What shows over Verir as he sings a broken note, so that it reads as broken without its sound: the note's cracked
/// sign swells out of him in a hollow ring, hangs a moment and fades, shedding ash.
/// </summary>
internal static class ChokedNotes
{
    private const int Order = VerirFigure.Order + 6;

    /// <summary>How high over his middle the sign hangs.</summary>
    private const float Above = 1.25f;

    public static void AddTo(SceneObject root, PlayerNotes notes)
    {
        var sign = root.AddChild("Choked sign", new Vector3(0, Above, 0));
        var plate = sign.AddChild("Plate").Add(new SpriteRenderer { SortingOrder = Order });
        var glyph = sign.AddChild("Glyph").Add(new SpriteRenderer { SortingOrder = Order + 1 });
        var ash = sign.AddBurst("Ash", Color.Hex(0x8C90AA), 14, 1.4f, Order + 2, 0.35f);
        var shown = root.Add(
            new ChokedSign
            {
                Notes = notes,
                Sign = sign.Transform,
                Plate = plate,
                Glyph = glyph,
                Ash = ash,
            }
        );
        notes.m_onNoteActivated.Fires(shown.m_sung);
        sign.Active = false;
    }

    /// <summary>Plays the sign for each broken note, from the start again if one comes while it shows.</summary>
    private sealed class ChokedSign : UpdatedFlowBehaviour
    {
        private const float Swell = 0.18f;
        private const float Hold = 0.45f;
        private const float Fade = 0.5f;

        public PlayerNotes Notes = null!;
        public Transform Sign = null!;
        public SpriteRenderer Plate = null!;
        public SpriteRenderer Glyph = null!;
        public ParticleSystem Ash = null!;

        public readonly InputEvent m_sung = new();

        private float m_shownFor = -1;

        protected override bool UpdatesEachFrame => true;

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            if (Notes.m_activatedNote.value is not { } note || Content.Notes.WholeOf(note) is null)
                return;
            (Plate.Sprite, Glyph.Sprite) = (note.melodyPattern_bgOff, note.melodyPattern_symbolOff);
            Sign.SceneObject.Active = true;
            m_shownFor = 0;
            Show(0);
            Ash.Play();
        }

        public override void OnUpdate(float deltaTime)
        {
            if (m_shownFor < 0)
                return;
            m_shownFor += deltaTime;
            if (m_shownFor >= Swell + Hold + Fade)
            {
                m_shownFor = -1;
                Sign.SceneObject.Active = false;
                return;
            }
            Show(m_shownFor);
        }

        private void Show(float time)
        {
            var rising = Math.Clamp(time / Swell, 0, 1);
            var grown = 1 - (1 - rising) * (1 - rising);
            var alpha = 1 - Math.Clamp((time - Swell - Hold) / Fade, 0, 1);
            Sign.LocalScale = new Vector3(1.2f + 0.5f * grown);
            Plate.Color = Color.White.WithAlpha(alpha * grown);
            Glyph.Color = Color.White.WithAlpha(alpha * grown);
        }
    }
}
