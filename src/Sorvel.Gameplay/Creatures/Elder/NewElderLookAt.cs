using System.Globalization;
using Sorvel.Presentation;

namespace Sorvel.Game;

/// <summary>
/// Turns an Elder's body and eye, each on a pivot for tilting and one for turning, towards one of its targets, swings
/// a spotlight after it and keeps its light cone lit. A target, once set, holds until the Elder is allowed another.
/// </summary>
public sealed class NewElderLookAt : Component
{
    private static readonly PropertyId AlphaMultiply = "_alphaMultiply";

    public Transform[] targets = [];
    public Transform? currentTarget;
    public _rot bodyRotation = new();
    public _rot eyeRotation = new();
    public Transform? spotlightRefTransform;
    public Transform? spotlightPivot;
    public Material? lightConeMaterial;
    public float lightConeAlpha;
    public bool allowChangeMaterial;

    /// <summary>Seconds that the final look waits before it turns to its target.</summary>
    public float lookAtVerirDelay = 9;

    public bool canSetTarget = true;

    /// <summary>A tilt about x by the target's height and a turn about y by its side, each within its angles.</summary>
    public sealed class _rot
    {
        public Transform? xPivot;
        public float xWeight;
        public float minAngleX;
        public float maxAngleX;
        public Transform? yPivot;
        public float yWeight;
        public float minAngleY;
        public float maxAngleY;
    }

    /// <summary>Ignored while a target holds, and for an index that names no target.</summary>
    public void SetTarget(int index)
    {
        if (!canSetTarget || (uint)index >= (uint)targets.Length)
            return;
        currentTarget = targets[index];
        canSetTarget = false;
    }

    public void AllowTargetSetting() => canSetTarget = true;

    /// <summary>Holds the present target for <see cref="lookAtVerirDelay"/> seconds, then turns to the given one.</summary>
    public void FinalLook(int index) => StartRoutine(Final(index));

    /// <summary>Puts the look and the light cone where a restored game expects them, at once.</summary>
    public void InitializeForSave(int index)
    {
        if (!canSetTarget)
            return;
        Log.Info("INITIALIZED");
        SetTarget(index);
        Log.Info($"Light Cone Alpha value: {lightConeAlpha.ToString(CultureInfo.InvariantCulture)}");
        lightConeMaterial?.Set(AlphaMultiply, lightConeAlpha);
        SceneObject.Get<MaterialColorInterpolator>()?.ForceMaterialColorValue();
    }

    protected override void Tick()
    {
        if (!currentTarget.Exists())
            return;

        var dt = Time.Delta;
        var toTarget = (currentTarget.Position - Transform.Position).WithZ(0).Normalized;
        Turn(bodyRotation, toTarget, dt);
        Turn(eyeRotation, toTarget, dt);

        if (spotlightRefTransform is not null)
        {
            spotlightRefTransform.LookAt(currentTarget.Position, -ElderTurns.Forward);
            if (spotlightPivot is not null)
                spotlightPivot.Rotation = Rotations.Slerp(spotlightPivot.Rotation, spotlightRefTransform.Rotation, dt);
        }

        if (allowChangeMaterial)
            lightConeMaterial?.Set(AlphaMultiply, lightConeAlpha);
    }

    protected override void OnDeactivated() => lightConeMaterial?.Set(AlphaMultiply, 0f);

    private static void Turn(_rot rotation, Vector3 toTarget, float dt)
    {
        if (rotation.xPivot is { } tilt)
        {
            var angle = toTarget.Y < 0 ? rotation.minAngleX : rotation.maxAngleX;
            var degrees = angle * Maths.Clamp01(MathF.Abs(toTarget.Y) * rotation.xWeight);
            tilt.LocalRotation = Rotations.Slerp(tilt.LocalRotation, Quaternion.AngleAxis(degrees, Vector3.UnitX), dt);
        }
        if (rotation.yPivot is { } turn)
        {
            var angle = toTarget.X < 0 ? rotation.minAngleY : rotation.maxAngleY;
            var degrees = angle * Maths.Clamp01(MathF.Abs(toTarget.X) * rotation.yWeight);
            turn.LocalRotation = Rotations.Slerp(turn.LocalRotation, Quaternion.AngleAxis(degrees, Vector3.UnitY), dt);
        }
    }

    private IEnumerable<Wait> Final(int index)
    {
        canSetTarget = false;
        yield return Wait.Seconds(lookAtVerirDelay);
        canSetTarget = true;
        SetTarget(index);
    }
}
