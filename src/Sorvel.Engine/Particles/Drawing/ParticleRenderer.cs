namespace Sorvel.Engine;

public enum ParticleRenderMode
{
    /// <summary>A picture that faces the camera.</summary>
    Billboard,

    /// <summary>A picture whose top points the way it flies, drawn out by its speed.</summary>
    Stretched,
    Mesh,
}

/// <summary>Draws the <see cref="ParticleSystem"/> on its object, oldest particle first.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>An emitter that moves by more than this share of the picture in one frame was put there.</summary>
    private const float LongestGlide = 0.25f;

    private ParticleSystem? system;
    private ParticlePlacement drawnAt;
    private long? drawnInFrame;

    /// <summary>A main texture in the material or the properties takes its place.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleRenderMode Mode { get; set; }
    public Mesh? Mesh { get; set; }

    /// <summary>A stretched particle's length when it stands still, against that of its picture.</summary>
    public float LengthScale { get; set; } = 1;

    /// <summary>Seconds of its flight by which a stretched particle grows longer.</summary>
    public float VelocityScale { get; set; }

    /// <summary>Shifts the picture from the point about which it turns, in particle sizes.</summary>
    public Vector3 Pivot { get; set; }

    /// <summary>Without one, trails are not drawn. Its texture runs from the head (left) to the tail (right).</summary>
    public Material? TrailMaterial { get; set; }

    public override void Cut() => drawnInFrame = null;

    protected internal override bool IsBlank =>
        (system ??= SceneObject.Get<ParticleSystem>())?.Cloud is not { IsEmpty: false };

    /// <summary>Its system has gained its first particle or lost its last.</summary>
    internal void NoteEmptiness() => NoteBlankness();

    protected override void OnActivated()
    {
        base.OnActivated();
        Cut();
    }

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        system ??= SceneObject.Require<ParticleSystem>();
        if (system.Cloud is not { IsEmpty: false } cloud)
            return Bounds.Empty;

        var seconds = VelocityScale + (system.Modules.Trails?.Lifetime.Max ?? 0);
        var bounds = cloud.Extent.Grown(cloud.LargestSize * Reach + cloud.TopSpeed * seconds);
        return system.Space == ParticleSpace.World ? bounds : bounds.Transformed(localToWorld);
    }

    protected internal override void Draw(Painter painter)
    {
        var particles = system!.Particles;
        var modules = system.Modules;
        var moments = Advance(painter.View);
        painter.StopFollowing();

        if (modules.Trails is { } trails && TrailMaterial is not null)
        {
            painter.Use(null, TrailMaterial);
            var ribbons = new ParticleTrailPainter(painter, trails, system.Cloud!, moments);
            foreach (ref readonly var particle in particles)
                ribbons.Paint(particle);
        }

        var whole = Sprite is null || HasTextureOfItsOwn ? ParticlePicture.WholeTexture : ParticlePicture.Of(Sprite);
        var texture = whole.Texture;
        painter.Use(texture);
        var bodies = new ParticlePainter(painter, this, moments);
        foreach (ref readonly var particle in particles)
        {
            var picture = modules.Sheet?.PictureOf(particle, whole) ?? whole;
            if (picture.Texture != texture)
                painter.Use(texture = picture.Texture);
            bodies.Paint(particle, picture);
        }
    }

    private bool HasTextureOfItsOwn =>
        (PropertiesIfAny?.GetTexture(PropertyId.MainTexture) ?? SharedMaterial?.MainTexture) is not null;

    /// <summary>How far a particle's picture can extend from it, in particle sizes.</summary>
    private float Reach
    {
        get
        {
            var shape =
                Mode == ParticleRenderMode.Mesh && Mesh is { Bounds.IsEmpty: false }
                    ? Mesh.Bounds
                    : Bounds.Of(ParticlePicture.AreaOf(Sprite));
            var corner = Vector3.Max(Vector3.Abs(shape.Min), Vector3.Abs(shape.Max));
            return (corner.Length() + Pivot.Length()) * MathF.Max(1, LengthScale);
        }
    }

    private ParticleMoments Advance(in View view)
    {
        var now = ParticlePlacement.Of(system!);
        var moved = Vector3.Distance(drawnAt.ToWorld.Translation, now.ToWorld.Translation);
        var glides = drawnInFrame == Time.FrameCount - 1 && moved < LongestGlide * view.HeightAt(Transform.Position);
        var moments = new ParticleMoments(glides ? drawnAt : now, now, system!.LastStep);
        (drawnAt, drawnInFrame) = (now, Time.FrameCount);
        return moments;
    }
}
