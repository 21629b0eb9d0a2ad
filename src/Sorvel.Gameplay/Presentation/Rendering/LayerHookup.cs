namespace Sorvel.Presentation;

/// <summary>How a depth layer's two cameras and its quad's material are pointed at the layer's targets, and back.</summary>
internal static class LayerHookup
{
    public static readonly PropertyId MainTexture = "_MainTex";
    public static readonly PropertyId DistortionTexture = "_DistortTex";

    /// <summary>The cameras draw into their targets, and the quad shows one picture bent by the distortion.</summary>
    public static void Show(
        Camera? camera,
        Camera? distortionCamera,
        Material? material,
        RenderTexture drawn,
        RenderTexture distortion,
        RenderTexture shown
    )
    {
        if (camera.Exists())
            camera.Target = drawn;
        if (distortionCamera.Exists())
            distortionCamera.Target = distortion;
        material?.Set(MainTexture, shown);
        material?.Set(DistortionTexture, distortion);
    }

    /// <summary>The cameras draw to the screen again.</summary>
    public static void Unhook(Camera? camera, Camera? distortionCamera)
    {
        if (camera.Exists())
            camera.Target = null;
        if (distortionCamera.Exists())
            distortionCamera.Target = null;
    }
}
