namespace Sorvel.Content;

/// <summary>Sets how the scene's pictures are finished (bloom, vignette) once the camera that carries it is live.</summary>
internal sealed class PipelineChoice : Component
{
    public RenderPipeline Pipeline = new();

    protected override void OnActivated() => Graphics.Pipeline = Pipeline;
}
