namespace Sorvel.Presentation;

/// <summary>Stretches the layers' quads, one unit high, to the screen's shape, and again whenever the window's changes.</summary>
public sealed class Rendering_ResizeTargetQuads : Component
{
    public Transform[] m_RenderQuads = [];

    private float stretchedTo;

    protected override void OnCreated() => Stretch();

    protected override void Tick()
    {
        if (Screen.Aspect != stretchedTo)
            Stretch();
    }

    private void Stretch()
    {
        stretchedTo = Screen.Aspect;
        foreach (var quad in m_RenderQuads)
        {
            if (quad.Exists())
                quad.LocalScale = new Vector3(stretchedTo, 1, 1);
        }
    }
}
