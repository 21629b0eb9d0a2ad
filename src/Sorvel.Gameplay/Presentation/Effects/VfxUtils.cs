/*
 * Dresses a pooled particle system in a template's settings. CopyParticleSystem is the entry: it
 * writes the main settings, emission and shape, passes each optional module through CopyModule,
 * and ends with the renderer. The target may still carry the look of an earlier layer, so a
 * setting has to be overwritten, cleared or left unread by the mode chosen here. Only the
 * properties listed here are carried over, so a template that relies on another one needs it
 * added.
 */
namespace VFX;

public static class VfxUtils
{
    /// <summary>
    /// Makes a particle system behave like a template, without replacing any of its modules. One that the template
    /// has off is only switched off.
    /// </summary>
    public static void CopyParticleSystem(ParticleSystem source, ParticleSystem target)
    {
        CopyMain(source, target);
        target.RateOverTime = source.RateOverTime;
        // The spread builds a new collection, so the target does not share the template's.
        target.Bursts = [.. source.Bursts];
        Copy(source.Shape, target.Shape);
        CopyModule(source.VelocityOverLife, target.VelocityOverLife, Copy);
        CopyModule(source.VelocityLimit, target.VelocityLimit, Copy);
        CopyModule(source.ColorOverLife, target.ColorOverLife, static (from, to) => to.Color = from.Color);
        CopyModule(source.SizeOverLife, target.SizeOverLife, static (from, to) => to.Size = from.Size);
        CopyModule(source.RotationOverLife, target.RotationOverLife, Copy);
        CopyModule(source.Noise, target.Noise, Copy);
        CopyModule(source.Sheet, target.Sheet, Copy);
        CopyModule(source.Trails, target.Trails, Copy);
        // The renderer's own copy has no view of the trails module, so it is told whether there
        // are trails.
        Copy(source.Renderer, target.Renderer, source.Trails.Enabled);
    }

    private static void CopyModule<T>(T from, T to, Action<T, T> copy)
        where T : ParticleModule
    {
        // Written in both cases, so a module that an earlier layer left on goes off. Its old
        // values stay, and are overwritten when a later template turns it on.
        to.Enabled = from.Enabled;
        if (from.Enabled)
            copy(from, to);
    }

    private static void CopyMain(ParticleSystem from, ParticleSystem to)
    {
        to.Duration = from.Duration;
        to.StartDelay = from.StartDelay;
        to.StartLifetime = from.StartLifetime;
        to.StartSpeed = from.StartSpeed;
        to.StartSize = from.StartSize;
        to.StartRotation = from.StartRotation;
        // The X and Y turns are copied only for a template that rotates in three dimensions;
        // StartRotation is written either way.
        if (from.StartRotation3D)
            (to.StartRotationX, to.StartRotationY) = (from.StartRotationX, from.StartRotationY);
        // The colour overloads of VfxParticleInformation.PrepareParticle read this back from the
        // target as the template's colour and alpha, so it has to be copied before they replace
        // it.
        to.StartColor = from.StartColor;
        to.Space = from.Space;
        to.Loop = from.Loop;
    }

    /// <summary>
    /// Copies the measures of all shape types, whichever type is in use, so none is left over from
    /// an earlier layer.
    /// </summary>
    private static void Copy(EmitterShape from, EmitterShape to)
    {
        to.Type = from.Type;
        to.Angle = from.Angle;
        to.Length = from.Length;
        to.BoxThickness = from.BoxThickness;
        to.RadiusThickness = from.RadiusThickness;
        to.DonutRadius = from.DonutRadius;
        to.Position = from.Position;
        to.Rotation = from.Rotation;
        to.Scale = from.Scale;
        to.Radius = from.Radius;
        to.Arc = from.Arc;
        to.ArcMode = from.ArcMode;
        to.ArcSpeed = from.ArcSpeed;
        to.AlignToDirection = from.AlignToDirection;
        to.RandomPositionAmount = from.RandomPositionAmount;
    }

    private static void Copy(VelocityOverLife from, VelocityOverLife to)
    {
        to.Linear = from.Linear;
        to.Space = from.Space;
        to.Orbital = from.Orbital;
        to.OrbitalOffset = from.OrbitalOffset;
        to.Radial = from.Radial;
        to.SpeedModifier = from.SpeedModifier;
    }

    private static void Copy(VelocityLimit from, VelocityLimit to)
    {
        // The flag decides which limit is copied; the other keeps its old value on the target.
        to.SeparateAxes = from.SeparateAxes;
        if (from.SeparateAxes)
            to.AxisLimits = from.AxisLimits;
        else
            to.Limit = from.Limit;
        to.Dampen = from.Dampen;
    }

    private static void Copy(RotationOverLife from, RotationOverLife to)
    {
        to.SeparateAxes = from.SeparateAxes;
        if (from.SeparateAxes)
            (to.X, to.Y) = (from.X, from.Y);
        // Z is copied in both modes, being the only angle carried over when the axes are not
        // separate.
        to.Z = from.Z;
    }

    private static void Copy(ParticleNoise from, ParticleNoise to)
    {
        // As with the velocity limit, only the strength that belongs to the chosen mode is copied.
        to.SeparateAxes = from.SeparateAxes;
        if (from.SeparateAxes)
            to.AxisStrengths = from.AxisStrengths;
        else
            to.Strength = from.Strength;
        to.Frequency = from.Frequency;
        to.ScrollSpeed = from.ScrollSpeed;
        to.Damping = from.Damping;
        to.OctaveCount = from.OctaveCount;
        to.OctaveMultiplier = from.OctaveMultiplier;
        to.OctaveScale = from.OctaveScale;
        to.Quality = from.Quality;
        to.PositionAmount = from.PositionAmount;
        to.RotationAmount = from.RotationAmount;
        to.SizeAmount = from.SizeAmount;
    }

    private static void Copy(SheetAnimation from, SheetAnimation to)
    {
        // Mode and timing are fixed, not read from the template: whatever it says, the sheet is
        // set to a grid timed by the particle's lifetime.
        to.Mode = SheetMode.Grid;
        to.Timing = SheetTiming.Lifetime;
        to.TilesX = from.TilesX;
        to.TilesY = from.TilesY;
        to.Range = from.Range;
        to.RowMode = from.RowMode;
        to.RowIndex = from.RowIndex;
        to.FrameOverTime = from.FrameOverTime;
        to.StartFrame = from.StartFrame;
        to.CycleCount = from.CycleCount;
        to.FramesPerSecond = from.FramesPerSecond;
    }

    private static void Copy(ParticleTrails from, ParticleTrails to)
    {
        to.Lifetime = from.Lifetime;
        to.MinVertexDistance = from.MinVertexDistance;
        to.ColorOverLife = from.ColorOverLife;
        to.WidthOverTrail = from.WidthOverTrail;
        to.ColorOverTrail = from.ColorOverTrail;
    }

    private static void Copy(ParticleRenderer from, ParticleRenderer to, bool hasTrails)
    {
        to.Sprite = from.Sprite;
        // The material is shared with the template, not duplicated. What differs per layer goes
        // into the renderer's Properties, which VfxParticleInformation fills after this copy.
        to.SharedMaterial = from.SharedMaterial;
        // Null when there are no trails, so a material from an earlier layer is let go.
        to.TrailMaterial = hasTrails ? from.TrailMaterial : null;
        to.Mode = from.Mode;
        // Cleared in the same way for any mode but Mesh.
        to.Mesh = from.Mode == ParticleRenderMode.Mesh ? from.Mesh : null;
        to.LengthScale = from.LengthScale;
        to.VelocityScale = from.VelocityScale;
        to.Pivot = from.Pivot;
        to.SortingOrder = from.SortingOrder;
    }
}
