namespace Sorvel.Visuals;

/// <summary>
/// The icon of one note that a melody asks for: a background and a symbol, each as an ON, an OFF and an optional
/// SPECIAL sprite, and a timer whose alpha is the time left. Its nine looks are switched at once or by a short timed
/// animation; every animation takes a new key, so the newest one always wins and the one it replaces stops by itself.
/// </summary>
/// <remarks>
/// States: 0 active, 1 inactive, 2 correct, 3 wrong, 4 hidden, 5 not interactable, 6 special active, 7 special
/// success, 8 special wrong.
/// </remarks>
public class MelodyPatternVisual_Note : FlowBehaviour, IUpdateable
{
    private static readonly AnimatorId OutNote = "anim_OutNote";
    private static readonly AnimatorId InNote = "anim_InNote";

    public Transform m_Transform = null!;
    public SpriteRenderer m_BG_ON = null!;
    public SpriteRenderer m_BG_OFF = null!;
    public SpriteRenderer? m_BG_SPECIAL;
    public SpriteRenderer m_Symbol_ON = null!;
    public SpriteRenderer m_Symbol_OFF = null!;
    public SpriteRenderer? m_Symbol_SPECIAL;

    /// <summary>Seconds of the active, inactive and correct animations.</summary>
    public readonly InputFloat m_GrowAnimationDuration = new();
    public readonly InputAnimationCurve m_GrowAnimationCurve = new();

    /// <summary>Seconds of the wrong animations.</summary>
    public readonly InputFloat m_ShakeAnimationDuration = new();
    public readonly InputAnimationCurve m_ShakeAnimationCurve = new();

    /// <summary>Seconds of the not-interactable and special animations.</summary>
    public float m_SpecialAnimationsDuration = 0.5f;

    public Transform? m_Pivot;
    public Vector3 m_ActiveSize = Vector3.One;
    public Vector3 m_InactiveSize = new(0.75f);

    /// <summary>The timer's colour: its alpha is the share of the note's time that is left.</summary>
    public readonly OutputColor m_NoteColor = new();
    public Transform m_FusePivot = null!;
    public ParticleSystem m_FuseParticles = null!;
    public MeshRenderer m_NoteTimerRenderer = null!;
    public Collider? m_Collider;

    public readonly OutputEvent m_OnCorrectNote = new();
    public readonly OutputEvent m_OnWrongNote = new();

    public Animator? m_animator;

    /// <summary>When it names a live transform, the icon turns as that does, whatever its ring does.</summary>
    public readonly InputTransform m_Orientation = new();

    public Vector2 m_Offset;
    public Vector3 m_Destination;
    public byte m_AnimKey;
    public byte m_State = 4;
    public bool m_Updateable;
    public float m_ETA;
    public float m_Multiplier;

    private readonly Color m_Transparent = new(1, 1, 1, 0);
    private readonly Color m_Opaque = new(1, 1, 1, 1);
    private readonly Color m_Desaturated = new(0.75f, 1, 1, 1);
    private readonly Color m_Wrong = new(1, 0, 1, 1);

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public void PrepareNote(Note note, bool updateable)
    {
        var library = MelodyPatternVisual_Library._Instance;
        m_Transform.LocalScale = Vector3.Zero;

        m_BG_ON.Sprite = library.GetBackgroundOn(note.id);
        m_BG_OFF.Sprite = library.GetBackgroundOff(note.id);
        if (m_BG_SPECIAL is not null)
            m_BG_SPECIAL.Sprite = library.GetBackgroundSpecial(note.id);
        m_BG_ON.Color = m_Transparent;
        m_BG_SPECIAL?.Color = m_Transparent;

        m_Symbol_OFF.Sprite = library.GetSymbolOff(note.id);
        m_Symbol_ON.Sprite = library.GetSymbolOn(note.id);
        if (m_Symbol_SPECIAL is not null)
            m_Symbol_SPECIAL.Sprite = library.GetSymbolOn(note.id);
        m_Symbol_ON.Color = m_Transparent;
        m_Symbol_SPECIAL?.Color = m_Transparent;

        m_NoteColor.value = m_Transparent;
        m_Updateable = updateable;
        if (m_Pivot is not null)
            m_Transform.Position = m_Pivot.Position;
    }

    public void SetVisuals(Note note)
    {
        m_BG_ON.Sprite = note.melodyPattern_bgOn;
        m_BG_OFF.Sprite = note.melodyPattern_bgOff;
        if (m_BG_SPECIAL is not null)
            m_BG_SPECIAL.Sprite = note.melodyPattern_bgSpecial;
        m_Symbol_ON.Sprite = note.melodyPattern_symbolOn;
        m_Symbol_OFF.Sprite = note.melodyPattern_symbolOff;
        if (m_Symbol_SPECIAL is not null)
            m_Symbol_SPECIAL.Sprite = note.melodyPattern_symbolOn;
    }

    /// <param name="alpha">The share of the note's time that is left.</param>
    public void UpdateColor(float alpha)
    {
        if (alpha > 0 && !m_FuseParticles.IsPlaying)
        {
            m_FuseParticles.Play(withChildren: true);
            m_NoteTimerRenderer.Enabled = true;
        }
        m_NoteColor.value = m_NoteColor.value.WithAlpha(alpha);
        var angles = m_FusePivot.LocalEulerAngles;
        m_FusePivot.LocalEulerAngles = new Vector3(angles.X, angles.Y, alpha * 360);
    }

    public void CleanNote()
    {
        Animate(4);
        m_FuseParticles.StopAndClear(withChildren: true);
        m_NoteTimerRenderer.Enabled = false;
        m_Updateable = false;
    }

    public void SetPivot(Transform pivot)
    {
        m_Pivot = pivot;
        m_Transform.Position = pivot.Position;
    }

    public void SetUpdateable() => m_Updateable = true;

    public void GoAway() => m_animator?.CrossFade(OutNote, seconds: 0);

    public void SpawnNote() => m_animator?.CrossFade(InNote, seconds: 0);

    public void DisableNote() => SceneObject.Active = false;

    public void StartFollowPivot() { }

    public void StopFollowPivot() { }

    public void SetState(byte state)
    {
        switch (state)
        {
            case 0:
                Look(m_ActiveSize, on: m_Opaque, off: m_Transparent, special: m_Transparent);
                m_animator ??= SceneObject.Get<Animator>();
                m_animator?.Speed = Rng.Range(0.5f, 1.5f);
                break;
            case 1:
                Look(m_InactiveSize, on: m_Transparent, off: m_Opaque, special: m_Transparent);
                break;
            case 4:
                Hide();
                break;
            case 5:
                Look(m_InactiveSize, on: m_Transparent, off: m_Desaturated, special: m_Transparent);
                HideTimer();
                break;
            case 6:
                Look(m_InactiveSize, on: m_Transparent, off: m_Transparent, special: m_Opaque);
                HideTimer();
                break;
        }
        m_State = state;
    }

    public void Animate(byte state)
    {
        // An icon that is switched off would only be told to play what it cannot show.
        if (!SceneObject.IsActiveInHierarchy)
            return;

        var key = ++m_AnimKey;

        // A shake that is cut short would leave the icon off its pivot for good.
        if (state is not (3 or 8))
            m_Offset = Vector2.Zero;

        switch (state)
        {
            case 0:
                Paint(Sprites.Special, m_Transparent);
                SetCollider(true);
                Grow(key, m_ActiveSize, on: m_Opaque, off: m_Transparent);
                break;
            case 1:
                Paint(Sprites.Special, m_Transparent);
                SetCollider(true);
                Grow(key, m_InactiveSize, on: m_Transparent, off: m_Opaque);
                break;
            case 2:
                StopFuse();
                Grow(key, Vector3.Zero, on: m_Transparent, off: m_Transparent, from: m_ActiveSize);
                m_OnCorrectNote.Trigger();
                SetCollider(false);
                break;
            case 3:
                StopFuse();
                (m_Transform.LocalScale, m_Offset) = (m_ActiveSize, Vector2.Zero);
                Paint(Sprites.On, m_Opaque);
                Paint(Sprites.Off, m_Transparent);
                StartRoutine(Shake(key, Sprites.On, end: m_Transparent));
                m_OnWrongNote.Trigger();
                break;
            case 4:
                Hide();
                SetCollider(false);
                break;
            case 5:
                HideTimer();
                m_Transform.LocalScale = m_InactiveSize;
                m_BG_ON.Color = m_Symbol_ON.Color = m_Transparent;
                m_BG_SPECIAL?.Color = m_Transparent;
                Special(key, size: null, Sprites.Off, m_Desaturated, then: null);
                break;
            case 6:
                m_Transform.LocalScale = Vector3.Zero;
                Paint(Sprites.On | Sprites.Off | Sprites.Special, m_Transparent);
                Special(key, m_InactiveSize, Sprites.Special, m_Opaque, then: null);
                break;
            case 7:
                m_Transform.LocalScale = m_InactiveSize;
                Paint(Sprites.Special, m_Opaque);
                Special(key, m_ActiveSize, Sprites.Special, m_Transparent, then: 6);
                m_OnCorrectNote.Trigger();
                break;
            case 8:
                m_Transform.LocalScale = m_InactiveSize;
                Paint(Sprites.Special, m_Opaque);
                StartRoutine(Shake(key, Sprites.Special, end: m_Opaque));
                m_OnWrongNote.Trigger();
                break;
        }
        m_State = state;
    }

    public void OnUpdate(float deltaTime)
    {
        if (m_Orientation.value is { } orientation && orientation.Exists())
            m_Transform.EulerAngles = orientation.EulerAngles;

        if (!m_Updateable)
            return;

        var pivot = m_Pivot!.Position;
        m_Destination = new Vector3(pivot.X + m_Offset.X, pivot.Y + m_Offset.Y, pivot.Z);
        m_Transform.Position = m_Destination;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: true);
        m_Transform.Rotation = Quaternion.Identity;

        // Whatever was running when it was switched off ends in that state's still look.
        SetState(m_State);
        m_animator ??= SceneObject.Get<Animator>();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: true);
    }

    /// <summary>Scale and the ON and OFF pairs ease together, on the grow timing.</summary>
    /// <param name="from">The look to jump to first, when the animation does not start from where the icon is.</param>
    private void Grow(byte key, Vector3 size, Color on, Color off, Vector3? from = null)
    {
        if (from is { } start)
        {
            m_Transform.LocalScale = start;
            Paint(Sprites.On, m_Opaque);
            Paint(Sprites.Off, m_Transparent);
        }
        StartRoutine(
            Timed(
                key,
                m_GrowAnimationDuration,
                m_GrowAnimationCurve,
                step: factor =>
                {
                    m_Transform.LocalScale = Vectors.Lerp(m_Transform.LocalScale, size, factor);
                    Fade(Sprites.On, on, factor);
                    Fade(Sprites.Off, off, factor);
                },
                end: () =>
                {
                    m_Transform.LocalScale = size;
                    Paint(Sprites.On, on);
                    Paint(Sprites.Off, off);
                }
            )
        );
    }

    /// <summary>Shakes about the pivot while the sprites flush toward the wrong colour.</summary>
    private IEnumerable<Wait> Shake(byte key, Sprites sprites, Color end) =>
        Timed(
            key,
            m_ShakeAnimationDuration,
            m_ShakeAnimationCurve,
            step: factor =>
            {
                Fade(sprites, m_Wrong, factor);
                var jolt = Rng.InsideUnitCircle();
                m_Offset = new Vector2(jolt.X * m_ActiveSize.X, jolt.Y * m_ActiveSize.Y) * 0.1f;
            },
            end: () =>
            {
                Paint(sprites, end);
                m_Offset = Vector2.Zero;
            }
        );

    /// <summary>The special looks ease linearly over their own duration.</summary>
    private void Special(byte key, Vector3? size, Sprites sprites, Color color, byte? then) =>
        StartRoutine(
            Timed(
                key,
                m_SpecialAnimationsDuration,
                curve: null,
                step: factor =>
                {
                    if (size is { } target)
                        m_Transform.LocalScale = Vectors.Lerp(m_Transform.LocalScale, target, factor);
                    Fade(sprites, color, factor);
                },
                end: () =>
                {
                    if (size is { } target)
                        m_Transform.LocalScale = target;
                    Paint(sprites, color);
                    if (then is { } next)
                        Animate(next);
                }
            )
        );

    /// <summary>
    /// Each step moves the look from where it is by the eased progress, so it arrives sooner than the curve alone
    /// says. A newer animation's key ends it at its next step, before it touches anything.
    /// </summary>
    private IEnumerable<Wait> Timed(byte key, float duration, Curve? curve, Action<float> step, Action end)
    {
        m_ETA = 0;
        m_Multiplier = 1 / duration;
        while (m_AnimKey == key)
        {
            if (m_ETA >= 1)
            {
                end();
                yield break;
            }
            m_ETA += Time.Delta * m_Multiplier;
            step(curve is null ? Maths.Clamp01(m_ETA) : Maths.Clamp01(curve.Evaluate(m_ETA)));
            yield return Wait.Frame;
        }
    }

    private void Look(Vector3 size, Color on, Color off, Color special)
    {
        m_Transform.LocalScale = size;
        Paint(Sprites.On, on);
        Paint(Sprites.Off, off);
        Paint(Sprites.Special, special);
    }

    private void Hide()
    {
        StopFuse();
        m_Updateable = false;
        Paint(Sprites.On | Sprites.Off | Sprites.Special, m_Transparent);
        m_NoteColor.value = m_Transparent;
    }

    private void HideTimer()
    {
        m_NoteTimerRenderer.Enabled = false;
        m_NoteColor.value = m_Transparent;
    }

    private void StopFuse()
    {
        m_FuseParticles.StopAndClear(withChildren: true);
        m_NoteTimerRenderer.Enabled = false;
    }

    private void SetCollider(bool on) => m_Collider?.Enabled = on;

    private void Paint(Sprites sprites, Color color)
    {
        if (sprites.HasFlag(Sprites.On))
            (m_BG_ON.Color, m_Symbol_ON.Color) = (color, color);
        if (sprites.HasFlag(Sprites.Off))
            (m_BG_OFF.Color, m_Symbol_OFF.Color) = (color, color);
        if (sprites.HasFlag(Sprites.Special))
        {
            m_BG_SPECIAL?.Color = color;
            m_Symbol_SPECIAL?.Color = color;
        }
    }

    private void Fade(Sprites sprites, Color color, float factor)
    {
        if (sprites.HasFlag(Sprites.On))
        {
            Toward(m_BG_ON);
            Toward(m_Symbol_ON);
        }
        if (sprites.HasFlag(Sprites.Off))
        {
            Toward(m_BG_OFF);
            Toward(m_Symbol_OFF);
        }
        if (sprites.HasFlag(Sprites.Special))
        {
            Toward(m_BG_SPECIAL);
            Toward(m_Symbol_SPECIAL);
        }

        void Toward(SpriteRenderer? sprite) => sprite?.Color = Color.Lerp(sprite.Color, color, factor);
    }

    [Flags]
    private enum Sprites
    {
        On = 1,
        Off = 2,
        Special = 4,
    }
}
