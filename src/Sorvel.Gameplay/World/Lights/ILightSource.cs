namespace Sorvel.Game;

/// <summary>Something that gives light, which light-fearing creatures keep out of.</summary>
public interface ILightSource
{
    /// <summary>Its world position is the centre of the light.</summary>
    Transform transform { get; }

    /// <summary>How far the light reaches, read live.</summary>
    float radius { get; }
}
