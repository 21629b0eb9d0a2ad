namespace Sorvel.Engine;

/// <summary>One camera's picture, one blit, or the overlay.</summary>
/// <param name="Target">Null is the screen.</param>
/// <param name="Background">Null draws over what is there.</param>
/// <param name="Batches">In <see cref="DrawList.Batches"/>.</param>
/// <param name="Lights">In <see cref="DrawList.Lights"/>.</param>
public readonly record struct DrawPass(
    RenderTexture? Target,
    Color? Background,
    View PreviousView,
    View View,
    Range Batches,
    Range Lights
);

/// <summary>Triangles that are drawn with one call.</summary>
/// <param name="Values">In <see cref="DrawList.Values"/>: one for each of the shader's properties.</param>
public readonly record struct DrawBatch(
    Shader Shader,
    BlendMode Blend,
    Texture Texture,
    Range Values,
    int FirstIndex,
    int IndexCount
);

public readonly record struct Glow(Vector3 Position, float Range, Vector3 Color);

public readonly record struct DrawLight(Glow Previous, Glow Latest);

/// <summary>A target's picture that the host copies into a texture that code reads.</summary>
/// <param name="AfterPasses">How many of the frame's passes are drawn before the copy.</param>
public readonly record struct ReadBack(RenderTexture Source, WritableTexture Into, int AfterPasses);
