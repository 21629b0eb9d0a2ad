namespace Sorvel.Presentation;

public enum ColorCorrectionType
{
    GammaToLinear = 0,
    LinearToGamma = 1,
}

/// <summary>Converts a mesh's painted vertex colours once, as it is made, for meshes painted in the other colour space.</summary>
public sealed class MeshColorCorrection : Component
{
    private const float Gamma = 2.2f;

    public ColorCorrectionType m_CorrectionType;

    /// <summary>Its own renderer's when not set.</summary>
    public MeshRenderer? m_Mesh;

    protected override void OnCreated()
    {
        m_Mesh ??= SceneObject.Get<MeshRenderer>();
        if (m_Mesh?.SharedMesh is not { } mesh)
            return;
        var colors = mesh.Colors;
        if (colors.Length == 0)
        {
            Log.Warning($"Mesh {mesh.Name} on object {SceneObject.Name} has no color array!");
            return;
        }
        Func<float, float> correct = m_CorrectionType == ColorCorrectionType.GammaToLinear ? Decode : Raise;
        mesh.Colors = [.. colors.Select(c => new Color(correct(c.R), correct(c.G), correct(c.B), c.A))];
    }

    private static float Decode(float c) => c < 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    // Raised rather than rooted: the meshes that use it were painted to match this curve.
    private static float Raise(float c) => MathF.Pow(c, Gamma);
}
