namespace Sorvel.Engine;

/// <summary>Gives the <see cref="Camera"/> on its object the view of the leading <see cref="VirtualCamera"/>.</summary>
public sealed class CameraDirector : Component
{
    private Shot shown;
    private Shot origin;
    private VirtualCamera? outgoing;
    private float blendSeconds;
    private float blendElapsed;

    /// <summary>The camera that is shown or being blended to. With none active, the last picture stays.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => blendElapsed < blendSeconds - Clock.Tolerance;

    protected override void OnDeactivated() => (Live, outgoing, blendSeconds) = (null, null, 0);

    private protected override void Settle()
    {
        if (UpdateAndFindLeader() is not { } leader)
            return;

        var cuts = leader != Live ? SwitchTo(leader) : leader.HasJumped;
        blendElapsed += Time.Delta;
        shown = IsBlending ? Blended(leader) : leader.Shot;

        var camera = SceneObject.Require<Camera>();
        (Transform.Position, Transform.Rotation, camera.FieldOfView) = shown;
        if (cuts)
            camera.Cut();
    }

    private static VirtualCamera? UpdateAndFindLeader()
    {
        VirtualCamera? leader = null;
        foreach (var candidate in VirtualCamera.Active)
        {
            candidate.Update();
            if (leader is null || candidate.Priority >= leader.Priority)
                leader = candidate;
        }
        return leader;
    }

    /// <summary>Starts a blend, or says that the change is a cut.</summary>
    private bool SwitchTo(VirtualCamera next)
    {
        // An interrupted blend goes on from the picture as it is, which is neither camera's.
        (outgoing, origin) = (IsBlending ? null : Live, shown);
        (blendSeconds, blendElapsed) = (Live is null ? 0 : Live.BlendOut ?? next.BlendIn, 0);
        Live = next;
        return !IsBlending;
    }

    private Shot Blended(VirtualCamera leader)
    {
        // The outgoing camera goes on following while it is active, so the picture does not halt before it sets off.
        if (outgoing is { IsActiveAndEnabled: true, HasJumped: false })
            origin = outgoing.Shot;
        else
            outgoing = null;
        return Shot.Blend(origin, leader.Shot, Maths.SmoothStep(0, 1, blendElapsed / blendSeconds));
    }
}
