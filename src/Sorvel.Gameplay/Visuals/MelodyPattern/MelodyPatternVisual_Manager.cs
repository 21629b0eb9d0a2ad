using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// Lays out the notes of one pattern as a ring of icons and plays it through. The gaps between icons are shares of
/// the notes' time limits, the first note sits at the far end of the arc and the last on the ring's +x axis; while a
/// note's time runs, a fuse spark travels from the note just played toward the one awaited, and the lit part of the
/// ring (the orbit) shrinks with it. It judges nothing: its drivers tell it what a trigger decided.
/// </summary>
public sealed class MelodyPatternVisual_Manager : FlowBehaviour
{
    public const float ZerothOffset = 0.625f;
    public const float OffsetAngleEquivalent = 0.00166f;

    /// <summary>Icon i shows note i of the pattern, and follows pivot i.</summary>
    public MelodyPatternVisual_Note[] m_Notes = [];
    public Transform[] m_NotePivots = [];
    public MelodyPatternVisual_RotatorBase m_Rotator = null!;

    /// <summary>The orbit: on while a pattern with more than its special note is shown.</summary>
    public MeshRenderer m_MeshRenderer = null!;
    public Transform m_MelodyFusePivot = null!;
    public ParticleSystem m_FuseParticles = null!;

    /// <summary>White, with the lit share of a full turn as its alpha.</summary>
    public readonly OutputColor m_OrbitColor = new();

    public Pattern? m_CurrentPattern;
    public byte m_NoteCount;
    public byte m_CurrentIndex;
    public float[] m_noteTimes = [];
    public float m_TimeLenght;
    public Vector2 m_Timings;
    public Vector2 m_AnglePerSecond;
    public Vector2 m_RotationSpeed;
    public float m_Radius;
    public float m_CurrentInterpolation;
    public float m_CurrentAnglePerSecond;
    public float m_Arc;
    public float m_CurrentRelativeArc;
    public float[] m_SpacingPercentage = [];
    public float[] m_SpacingPercentageRelative = [];
    public float[] m_CalculatedOffsets = [];
    public bool m_CheckTiming;

    private Color m_Color = Color.White;

    /// <summary>The reset time is the drivers' business; it is taken only so that all ring settings pass together.</summary>
    public void SetValues(
        float timingsX,
        float timingsY,
        float anglePerSecondX,
        float anglePerSecondY,
        float rotationSpeedX,
        float rotationSpeedY,
        float radius,
        float resetTime
    )
    {
        m_Timings = new Vector2(timingsX, timingsY);
        m_AnglePerSecond = new Vector2(anglePerSecondX, anglePerSecondY);
        m_RotationSpeed = new Vector2(rotationSpeedX, rotationSpeedY);
        m_Radius = radius;
        var fuse = m_FuseParticles.Transform.LocalPosition;
        m_FuseParticles.Transform.LocalPosition = new Vector3(radius, fuse.Y, fuse.Z);
    }

    public void SetPattern(Pattern pattern)
    {
        m_CurrentPattern = pattern;
        m_NoteCount = (byte)pattern.notes.Count;
        m_noteTimes = new float[m_NoteCount];
        for (var i = 0; i < m_NoteCount; i++)
            m_noteTimes[i] = pattern.GetTimeForIndex(i);

        ObtainMelodyProperties();
        CleanNotes();
        SpacePivots();
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i].PrepareNote(pattern.notes[i].note, updateable: true);
            m_Notes[i].UpdateColor(0);
        }
        SetMelody();
        m_Rotator.m_IsRotating = true;
        m_MeshRenderer.Enabled = true;
    }

    /// <summary>One icon in its special look, with no orbit.</summary>
    public void SetSingleNote(Note note)
    {
        m_NoteCount = 1;
        m_noteTimes = [0];
        ObtainMelodyProperties();
        CleanNotes();
        SpacePivots();
        m_Notes[0].PrepareNote(note, updateable: true);
        m_Notes[0].UpdateColor(0);
        ResetMelody();
        m_Notes[0].Animate(6);
        m_Rotator.m_IsRotating = true;
        m_MeshRenderer.Enabled = false;
    }

    public void CorrectNote()
    {
        // A melody of several patterns goes on after the one shown: what follows is not this ring's to show.
        if (m_CurrentIndex >= m_NoteCount)
            return;

        PlayCorrectParticle(m_CurrentIndex);
        m_Notes[m_CurrentIndex].Animate(2);
        m_CurrentIndex++;
        if (m_CurrentIndex >= m_NoteCount)
        {
            CleanOrbit();
            return;
        }

        m_Notes[m_CurrentIndex].Animate(0);
        m_CheckTiming = true;
        SetOrbitAlpha(m_SpacingPercentageRelative[m_CurrentIndex]);
        m_Rotator.SetOffset(m_CalculatedOffsets[m_CurrentIndex]);
        m_FuseParticles.Play(withChildren: true);
    }

    public void WrongNote()
    {
        if (m_CurrentIndex >= m_NoteCount)
            return;

        var icon = m_Notes[m_CurrentIndex];
        icon.Animate(3);
        m_CheckTiming = false;
        icon.UpdateColor(0);
        m_FuseParticles.Stop(withChildren: true);
    }

    /// <param name="elapsed">The trigger's elapsed share of the current note's limit: 0 at its start, 1 at time-out.</param>
    public void UpdateNoteTime(float elapsed)
    {
        var i = m_CurrentIndex;
        if (m_noteTimes.Length == 0 || i >= m_noteTimes.Length || m_noteTimes[i] <= 0 || !m_CheckTiming)
            return;

        // Timing runs only after a correct note has moved the index on, so there is a note before this one.
        m_Notes[i].UpdateColor(1 - elapsed);
        var c = Maths.Clamp01(elapsed);
        var relative = m_SpacingPercentageRelative;
        SetOrbitAlpha(relative[i - 1] + (relative[i] - relative[i - 1]) * c);

        var share = m_SpacingPercentage[i - 1] + (m_SpacingPercentage[i] - m_SpacingPercentage[i - 1]) * c;
        var angles = m_MelodyFusePivot.LocalEulerAngles;
        m_MelodyFusePivot.LocalEulerAngles = new Vector3(angles.X, angles.Y, m_Arc * share);
    }

    public void ResetMelody()
    {
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i].Animate(1);
            m_Notes[i].UpdateColor(0);
        }
        m_Notes[0].Animate(0);
        m_CurrentIndex = 0;
        m_CheckTiming = false;
        SetOrbitAlpha(m_SpacingPercentageRelative[0]);
        m_Rotator.SetOffset(m_CalculatedOffsets[0]);
    }

    public void ResetActiveNote()
    {
        if (m_CurrentIndex < m_NoteCount)
            m_Notes[m_CurrentIndex].Animate(0);
    }

    public void CorrectSpecialNote()
    {
        PlayCorrectParticle(0);
        m_Notes[0].Animate(4);
    }

    public void CleanOrbit()
    {
        SetOrbitAlpha(0);
        m_Rotator.m_IsRotating = false;
        m_MeshRenderer.Enabled = false;
        m_FuseParticles.StopAndClear(withChildren: true);
    }

    public void CleanNotes()
    {
        foreach (var icon in m_Notes)
            icon.CleanNote();
    }

    /// <summary>Every icon of the pattern inactive, then the first one active, at once.</summary>
    private void SetMelody()
    {
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i].SetState(1);
            m_Notes[i].UpdateColor(0);
        }
        m_Notes[0].SetState(0);
        m_CurrentIndex = 0;
        m_CheckTiming = false;
        SetOrbitAlpha(m_SpacingPercentageRelative[0]);
        m_Rotator.SetOffset(m_CalculatedOffsets[0]);
    }

    /// <summary>A longer melody spreads wider and turns at its own pace, between the ring's two settings.</summary>
    private void ObtainMelodyProperties()
    {
        m_TimeLenght = 0;
        foreach (var time in m_noteTimes)
            m_TimeLenght += time;

        // Untimed notes are spaced evenly, as though each took a second.
        if (m_TimeLenght == 0)
        {
            m_TimeLenght = m_NoteCount - 1;
            Array.Fill(m_noteTimes, 1f);
        }

        var t = Maths.Clamp01((m_TimeLenght - m_Timings.X) / (m_Timings.Y - m_Timings.X));
        m_CurrentInterpolation = t;
        m_CurrentAnglePerSecond = m_AnglePerSecond.X + (m_AnglePerSecond.Y - m_AnglePerSecond.X) * t;
        m_Rotator.m_CurrentRotationSpeed = m_RotationSpeed.X + (m_RotationSpeed.Y - m_RotationSpeed.X) * t;
        m_Arc = m_CurrentAnglePerSecond * (m_NoteCount - 1);
    }

    /// <summary>Each gap is the share of its later note's time in the whole.</summary>
    private void SpacePivots()
    {
        if (m_SpacingPercentage.Length != m_NoteCount)
        {
            m_SpacingPercentage = new float[m_Notes.Length];
            m_SpacingPercentageRelative = new float[m_Notes.Length];
            m_CalculatedOffsets = new float[m_Notes.Length];
        }

        var n = m_NoteCount;
        if (n >= 2)
        {
            m_CurrentRelativeArc = m_Arc / 360;
            (m_SpacingPercentage[0], m_SpacingPercentage[n - 1]) = (1, 0);
            (m_SpacingPercentageRelative[0], m_SpacingPercentageRelative[n - 1]) = (m_CurrentRelativeArc, 0);
            for (var i = 1; i < n - 1; i++)
            {
                m_SpacingPercentage[i] = m_SpacingPercentage[i - 1] - m_noteTimes[i] / m_TimeLenght;
                m_SpacingPercentageRelative[i] = m_SpacingPercentage[i] * m_CurrentRelativeArc;
            }
        }
        else
        {
            m_CurrentRelativeArc = 0;
            m_SpacingPercentage[0] = 0;
        }

        for (var i = 0; i < n; i++)
        {
            var degrees = m_Arc * m_SpacingPercentage[i];
            var radians = degrees * MathF.PI / 180;
            m_NotePivots[i].LocalPosition = new Vector3(
                m_Radius * MathF.Cos(radians),
                m_Radius * MathF.Sin(radians),
                0
            );
            m_CalculatedOffsets[i] = ZerothOffset - degrees * OffsetAngleEquivalent;
        }
    }

    private void SetOrbitAlpha(float alpha) => m_OrbitColor.value = m_Color = m_Color.WithAlpha(alpha);

    private void PlayCorrectParticle(int index) =>
        GlobalSpecificParticlePool.Instance.UseParticle(ParticleTypes.Melody_CorrectNote, m_NotePivots[index].Position);
}
