using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// How something that goes through a portal is seen to: its visual slides into the portal's centre and shrinks away,
/// and later grows back out and slides home to its body. Verir shrinks where he is, since the portal draws him in
/// itself. Only the picture moves: the body is carried by whatever carries it.
/// </summary>
public sealed class TeleportAnimationController : FlowBehaviour
{
    /// <summary>The visual that moves and scales. Others read it to find where the thing is seen.</summary>
    public Transform pivot = null!;

    /// <summary>The body, which the visual leaves from and comes home to.</summary>
    public Transform rootObjectReference = null!;

    /// <summary>A follower's own easing, held still while the follower travels.</summary>
    public SoftenMovement? softenMovementReference;

    public bool isVerir;

    /// <summary>Scale over the journey in, from 0 to 1.</summary>
    public AnimationCurveScriptable inPortalCurve = null!;

    public AnimationCurveScriptable outPortalCurve = null!;

    /// <summary>Seconds of the slide and of the scale; the entry sound is heard as they end.</summary>
    public float transitionTime = 0.85f;

    public readonly OutputAudioEvent onEnterPortalAudio = new();
    public AudioSource? audioSource;

    [Injectable]
    private IAudioService m_audioService = null!;

    private IAudioEventHandle? m_audioHandle;

    /// <summary>The entry sound when it was played at once; a delayed one is not kept.</summary>
    public IAudioEventHandle? EntrySound => m_audioHandle;

    public void GetIntoPortal(Transform portalCenter)
    {
        if (!isVerir)
        {
            softenMovementReference?.isFollowing = false;
            StartRoutine(MoveFromTo(pivot, rootObjectReference, portalCenter, transitionTime));
        }
        StartRoutine(ScaleMultiply(pivot, inPortalCurve, transitionTime));
        PlayAudio();
    }

    public void GetOutOfPortal(Transform portalCenter)
    {
        StartRoutine(
            isVerir
                ? MoveFromTo(pivot, portalCenter, rootObjectReference, transitionTime)
                : MoveFromToRorevEnd(pivot, portalCenter, rootObjectReference, transitionTime)
        );
        StartRoutine(ScaleMultiply(pivot, outPortalCurve, transitionTime));
    }

    private void PlayAudio()
    {
        if (transitionTime > 0)
        {
            StartRoutine(PlayAudioAfter(transitionTime));
            return;
        }
        m_audioHandle = Play();
    }

    private IEnumerable<Wait> PlayAudioAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play();
    }

    private IAudioEventHandle? Play() =>
        audioSource.Exists()
            ? m_audioService.PlaySfx(onEnterPortalAudio.value, audioSource)
            : m_audioService.PlaySfx(onEnterPortalAudio.value, Transform.Position);

    /// <summary>
    /// Turns about the world's origin from one end to the other while the distance changes evenly. Both ends are read
    /// afresh each frame, so that ends which move are followed.
    /// </summary>
    private static IEnumerable<Wait> MoveFromTo(Transform moved, Transform from, Transform to, float duration)
    {
        for (var timer = 0f; timer < duration; timer += Time.Delta)
        {
            moved.Position = Vectors.Slerp(from.Position, to.Position, timer / duration);
            yield return Wait.EndOfFrame;
        }
        moved.Position = to.Position;
    }

    /// <summary>A follower's way home, after which it eases after its guide again.</summary>
    private IEnumerable<Wait> MoveFromToRorevEnd(Transform moved, Transform from, Transform to, float duration)
    {
        foreach (var step in MoveFromTo(moved, from, to, duration))
            yield return step;
        softenMovementReference?.isFollowing = true;
    }

    /// <summary>Also the whole of a journey that is only seen as a scale.</summary>
    internal static IEnumerable<Wait> ScaleMultiply(Transform scaled, AnimationCurveScriptable curve, float duration)
    {
        for (var timer = 0f; timer < duration; timer += Time.Delta)
        {
            scaled.LocalScale = Vector3.One * curve.animationCurve.Evaluate(timer / duration);
            yield return Wait.EndOfFrame;
        }
        scaled.LocalScale = Vector3.One * curve.animationCurve.Evaluate(1);
    }
}
