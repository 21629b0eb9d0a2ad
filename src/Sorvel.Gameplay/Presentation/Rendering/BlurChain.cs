namespace Sorvel.Presentation;

/// <summary>Blurs a picture into another through temporaries from the engine's pool, so that no frame makes a texture.</summary>
internal static class BlurChain
{
    /// <returns>The last two temporaries, both already returned to the pool; none without a pass through the blur.</returns>
    public static (RenderTexture? First, RenderTexture? Second) Run(
        RenderTexture source,
        RenderTexture result,
        Material? blur,
        int iterations
    )
    {
        // Without a pass through the blur, the result is the picture itself: one copy gives it, and the two by way of a
        // temporary would cost a software rasteriser a pass more in every frame.
        if (iterations <= 0)
        {
            Graphics.Blit(source, result);
            return (null, null);
        }

        var current = Graphics.RentTarget(source.Width, source.Height);
        Graphics.Blit(source, current);
        RenderTexture? previous = null;
        for (var i = 0; i < iterations; i++)
        {
            var next = Graphics.RentTarget(source.Width, source.Height);
            Graphics.Blit(current, next, blur);
            Graphics.ReturnTarget(current);
            (previous, current) = (current, next);
        }

        Graphics.Blit(current, result);
        Graphics.ReturnTarget(current);
        return (previous, current);
    }
}
