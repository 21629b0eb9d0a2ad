using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>The spark that rides a note along a string. It is also what tells an electro obstacle that it has one.</summary>
public sealed class StringVisualObject : UpdatedFlowBehaviour
{
    private static readonly Quaternion m_LocalRotation = Quaternion.Identity;

    public Transform m_Transform = null!;
    public Renderer m_SymbolParticleRenderer = null!;

    /// <summary>They last as long as the journey. The first is the parent of the others.</summary>
    public ParticleSystem[] m_WaveParticles = [];

    /// <summary>
    /// The first is the parent of the others. Each needs a gradient over its life with two colour keys, and world
    /// space, since its particles outlive the note.
    /// </summary>
    public ParticleSystem[] m_SymbolAndCircleParticles = [];

    public ParticleSystem[] m_GlowParticles = [];

    /// <summary>The parent of the glows.</summary>
    public ParticleSystem m_GlowParticle = null!;

    /// <summary>Stands in for the symbol of a note that has no asset.</summary>
    public Material? m_EmptyMaterial;

    public readonly OutputEvent m_OnStringPlay = new();

    /// <summary>Fires at every frame after the journey until <see cref="m_StringIdleIsPlaying"/> is false.</summary>
    public readonly OutputEvent m_OnStringStop = new();
    public readonly InputBool m_StringIdleIsPlaying = new();

    private StringPropagation m_PropagationData = null!;
    private byte m_Key;
    private bool m_PlayingString;
    private bool m_HasPlayedParticle;

    protected override bool UpdatesEachFrame => true;

    public void SetStringPropagation(StringPropagation propagation, Color stringColor, Color defaultNoteColor)
    {
        (m_PropagationData, m_PlayingString, m_HasPlayedParticle) = (propagation, true, false);
        m_OnStringPlay.Trigger();

        foreach (var wave in m_WaveParticles)
        {
            wave.StartColor = stringColor;
            wave.StartLifetime = propagation.time;
            wave.Sheet.CycleCount = (int)MathF.Ceiling(propagation.time) * STRING_CHORD_CYCLES_PER_SECOND;
        }

        var note = propagation.note;
        var noteColor = note?.mainColor ?? defaultNoteColor;
        foreach (var symbols in m_SymbolAndCircleParticles)
        {
            var keys = symbols.ColorOverLife.Color.Gradient!.ColorKeys;
            (keys[0].Color, keys[1].Color) = (Blended(stringColor, noteColor), stringColor);
        }
        m_SymbolParticleRenderer.SharedMaterial = note is null ? m_EmptyMaterial : note.symbolMaterial;
        foreach (var glow in m_GlowParticles)
            glow.StartColor = noteColor;
    }

    public void SetParent(Transform parent)
    {
        m_Transform.SetParent(parent, keepWorldPose: false);
        (m_Transform.LocalPosition, m_Transform.LocalRotation) = (Vector3.Zero, m_LocalRotation);
    }

    public void SetKey(byte key) => m_Key = key;

    public bool CompareKey(byte key) => m_Key == key;

    public override void OnUpdate(float deltaTime)
    {
        if (!m_PlayingString)
        {
            if (m_StringIdleIsPlaying.value)
                m_OnStringStop.Trigger();
            return;
        }

        UpdateTransformPosition();
        TryShowParticles();
        if (m_PropagationData.finished)
            Finish();
    }

    public void UpdateTransformPosition() => m_Transform.Position = m_PropagationData.line.MiddlePoint.WithZ(0);

    /// <summary>Not before the spark is in its place, or it would leave a wake on its way there.</summary>
    public void TryShowParticles()
    {
        if (m_HasPlayedParticle)
            return;

        m_HasPlayedParticle = true;
        m_WaveParticles[0].Play();
        m_SymbolAndCircleParticles[0].Play();
        m_GlowParticle.Play();
    }

    private static Color Blended(Color stringColor, Color noteColor)
    {
        var sum = stringColor * STRING_OVER_PARTICLE_COLOR_OPACITY + noteColor;
        return new Color(Maths.Clamp01(sum.R), Maths.Clamp01(sum.G), Maths.Clamp01(sum.B), sum.A);
    }

    private void Finish()
    {
        m_PlayingString = false;
        m_WaveParticles[0].StopAndClear();
        m_GlowParticle.StopAndClear();
        m_SymbolAndCircleParticles[0].Stop();
        StringVisualObjectPool._Instance.RemoveStringObject(m_Key);

        if (m_PropagationData is { endWithElectro: true, detector: var obstacle } && obstacle.Exists())
            obstacle.ManuallySofNotification();
    }
}
