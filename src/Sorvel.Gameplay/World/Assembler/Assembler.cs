using System.Globalization;
using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>
/// A cloud of nine drifting boxes that a note assembles, one after the other, into a block; a pushable object then
/// takes their place. It saves nothing itself: its animator records the assembled flag and the pushable's pose.
/// </summary>
public sealed class Assembler : FlowBehaviour
{
    public const int BoxCount = 9;

    public BoxMover[] m_Movers = [];
    public Vector2 m_MinMaxMoveTime = new(1, 3);
    public float m_BoxSize = 1;
    public float m_BoxExtension = 3;

    public ParticleSystem? m_ParticleCubes;
    public ParticleSystem? m_ParticlesQuads;
    public ParticleSystem? m_ParticlesNientes;

    /// <summary>Played with the second box.</summary>
    public ParticleSystem? m_ParticleExp;

    /// <summary>Played near the end of the assembly.</summary>
    public SequencePlayer? m_AnimationScaleCubes;

    /// <summary>Played at the very end.</summary>
    public ParticleSystem? m_NientesPushable;

    public SceneObject m_PushObject = null!;
    public MelodyPatternVisual_Note m_Note = null!;
    public ParticleSystem? m_OnNoteReceived;
    public SpriteRenderer? m_Flor;
    public Color m_FlorColor = Color.White;

    public readonly OutputEvent m_OnAssembleStart = new();

    /// <summary>Never fired.</summary>
    public readonly OutputEvent m_OnDoorClosed = new();

    public Transform PushTransform => m_PushObject.Transform;

    /// <summary>Seconds after each box before the next one moves.</summary>
    private static readonly float[] Waits = [0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.1f, 0.2f];

    /// <summary>Where each box's picture ends, in its pivot's frame, as multiples of a third of the block's size.</summary>
    private static readonly Vector3[] Places =
    [
        new(1, -1, 0),
        new(0, -1, -1),
        new(-1, -1, 0),
        new(1, 0, -1),
        new(0, 0, 0),
        new(-1, 0, -1),
        new(1, 1, 0),
        new(0, 1, -1),
        new(-1, 1, 0),
    ];

    /// <summary>Where each box's pivot stands in the cloud, as multiples of the spread (x, y) and the size (z).</summary>
    private static readonly (float X, float Y, float Z)[] Pivots =
    [
        (-1, 1, 0),
        (0, 1, 1),
        (1, 1, 0),
        (-1, 0, 1),
        (0, 0, 0),
        (1, 0, 1),
        (-1, -1, 0),
        (0, -1, 1),
        (1, -1, 0),
    ];

    private Routine? m_Assembly;

    /// <summary>Where a box's picture ends in its pivot's frame.</summary>
    public Vector3 PlaceOf(int box) => Places[box] * (m_BoxSize * 0.35f);

    public void Assemble()
    {
        m_Note.Animate(2);
        m_OnNoteReceived?.Play(withChildren: true);
        m_OnAssembleStart.Trigger();
        m_Assembly = StartRoutine(Assembly());
    }

    /// <param name="state">1 assembled, 0 scattered.</param>
    public void ResetState(int state, Vector3 localPosition, Quaternion localRotation)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[CRE push object] current state: {0}", state));
        switch (state)
        {
            case 1:
                Assemble();
                PushTransform.LocalPosition = localPosition;
                PushTransform.LocalRotation = localRotation;
                break;
            case 0:
                m_Note.SetState(0);
                m_ParticleCubes?.Play();
                m_ParticlesNientes?.Play();
                m_ParticlesQuads?.Play();
                m_PushObject.Active = false;
                break;
        }
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        var b = m_BoxExtension * 0.35f;
        var a = m_BoxSize * 0.35f;
        for (var i = 0; i < BoxCount; i++)
        {
            var mover = m_Movers[i];
            var (x, y, z) = Pivots[i];
            mover.m_OriginalPivot.LocalPosition = new Vector3(x * b, y * b, z * a);
            mover.m_Visual.LocalScale = new Vector3(a);
            mover.m_Bounds = new Vector2(-0.5f * m_BoxSize, 0.5f * m_BoxSize);
            mover.m_MinMaxTime = m_MinMaxMoveTime;
        }
        m_Note.SetState(0);
    }

    private IEnumerable<Wait> Assembly()
    {
        if (m_ParticleCubes is not null)
        {
            m_ParticleCubes.Loop = false;
            m_ParticleCubes.StartLifetime = 0.01f;
            m_ParticleCubes.Duration = 0.01f;
            m_ParticleCubes.Stop();
        }
        m_ParticlesNientes?.Stop();
        m_ParticlesQuads?.Stop();

        for (var i = 0; i < BoxCount; i++)
        {
            m_Movers[i].Assemble(PlaceOf(i));
            m_Movers[i].ChangeColorToYellow();
            if (i == 1)
                m_ParticleExp?.Play();
            yield return Wait.Seconds(Waits[i]);
        }

        m_PushObject.Active = true;
        if (m_Flor is not null)
            StartRoutine(FlowerFadeIn(m_Flor));
        yield return Wait.Seconds(0.1f);
        m_AnimationScaleCubes?.Play();
        yield return Wait.Seconds(0.1f);
        m_NientesPushable?.Play();
        m_Assembly = null;
    }

    private IEnumerable<Wait> FlowerFadeIn(SpriteRenderer flower)
    {
        var from = m_FlorColor.WithAlpha(0);
        for (var t = 0f; t < 0.5f; t += Time.Delta)
        {
            flower.Color = Color.Lerp(from, m_FlorColor, Maths.Clamp01(2 * t));
            yield return Wait.EndOfFrame;
        }
    }
}
